/*
 * Decides whether a settings key typed by name is one the table knows, and which kind of value
 * belongs under it. SettingsGrant.TryParse calls TryResolve, which tries the table's entries in
 * order: the entry's TryMatch cuts the arguments out of the key, then Check judges each argument
 * by its kind. The resulting kind steers how SettingsGrant parses the value and which store call
 * its Write makes, so a wrong kind here means a value stored in the wrong form. Nothing here
 * touches the store itself, and the table is fixed once built.
 */
using System.Globalization;
using Game.Core;
using Game.Menu;
using Game.Progression;
using Game.Store;

namespace Game.Data;

/// <summary>
/// Every settings key the game reads, by its format, with the kind of value stored under it; development tools that
/// write keys by name (the desktop's <c>--grant</c>) look keys up here so a value is stored the way the game reads it.
/// </summary>
public static class SettingsKeyTable
{
    /// <summary>
    /// Entries are tried from top to bottom and the first whose text and arguments both pass wins,
    /// so order matters wherever two formats can accept the same key. The argument kinds given must
    /// agree with the placeholders in the format, since the constructor does not compare them. The
    /// kind given for the simple-value entry is not the one reported, because TryResolve asks
    /// KindOf instead.
    /// </summary>
    private static readonly Entry[] Entries =
    {
        new(PlayerPrefManager.KEY_DATA_SIMPLE, StoredKind.Integer, KeyArgument.SimpleValue),
        new(PlayerPrefManager.KEY_QUANTITY_VEHICLE, StoredKind.Integer, KeyArgument.CarId),
        new(PlayerPrefManager.KEY_LEVEL_ARMOR_VEHICLE, StoredKind.Integer, KeyArgument.CarId),
        new(PlayerPrefManager.KEY_LEVEL_MACHINE_GUN_VEHICLE, StoredKind.Integer, KeyArgument.CarId),
        new(PlayerPrefManager.KEY_LEVEL_EXTRA_GUN_VEHICLE, StoredKind.Integer, KeyArgument.CarId),
        new(PlayerPrefManager.KEY_LEVEL_ADVANCE_GUN_VEHICLE, StoredKind.Integer, KeyArgument.CarId),
        new(PlayerPrefManager.KEY_INDEX_GUN_SET_VEHICLE, StoredKind.Integer, KeyArgument.CarId),
        new(PlayerPrefManager.KEY_SKIN_UNLOCK, StoredKind.Flag, KeyArgument.CarId, KeyArgument.Number),
        new(PlayerPrefManager.KEY_CURRENT_SKIN, StoredKind.Integer, KeyArgument.CarId),
        new(PlayerPrefManager.KEY_QUANTITY_DRONE, StoredKind.Integer, KeyArgument.DroneId),
        new(PlayerPrefManager.KEY_RANK_DRONE, StoredKind.Integer, KeyArgument.DroneId),
        new(PlayerPrefManager.KEY_LEVEL_DRONE, StoredKind.Integer, KeyArgument.DroneId),
        new(PlayerPrefManager.KEY_QUANTITY_ITEM, StoredKind.Integer, KeyArgument.PickUpId),
        new(PlayerPrefManager.KEY_LEVEL_ITEM, StoredKind.Integer, KeyArgument.PickUpId),
        new(PlayerPrefManager.KEY_QUANTITY_GUN_SET, StoredKind.Integer, KeyArgument.GunSetId),
        new(PlayerPrefManager.KEY_QUANTITY_AVATAR, StoredKind.Integer, KeyArgument.AvatarId),
        new(PlayerPrefManager.KEY_QUANTITY_JOB + "{0}", StoredKind.Integer, KeyArgument.JobId),
        new(PlayerPrefManager.KEY_RIVAL_NAME, StoredKind.Text, KeyArgument.RivalIndex),
        new(PlayerPrefManager.KEY_RIVAL_SCORE, StoredKind.Integer, KeyArgument.RivalIndex),
        new(PlayerPrefManager.KEY_RIVAL_ID_SPRITE, StoredKind.Integer, KeyArgument.RivalIndex),
        new(PlayerPrefManager.KEY_RIVAL_PLAYED, StoredKind.Flag, KeyArgument.RivalIndex),
        new(PlayerPrefManager.KEY_RIVAL_BOSS, StoredKind.Flag, KeyArgument.RivalIndex),
        new(PlayerPrefManager.KEY_RIVAL_SCORE_CHANGE, StoredKind.Integer, KeyArgument.RivalIndex),
        new(PlayerPrefManager.KEY_RIVAL_NUMBER, StoredKind.Integer),
        new(PlayerPrefManager.KEY_BOSS_SCORE, StoredKind.Integer, KeyArgument.Number),
        new(PlayerPrefManager.KEY_VERSION_INSTALL_GAME, StoredKind.Text),
        new(PlayerPrefManager.KEY_DAY_INSTALL_GAME, StoredKind.Date),
        new(PlayerPrefManager.KEY_DAY_OUT_GAME, StoredKind.Date),
        new(PlayerPrefManager.KEY_FIRST_TIME_PLAY_GAME, StoredKind.Integer),
        new(PlayerPrefManager.KEY_FIRST_TIME_UPDATE, StoredKind.Flag, KeyArgument.MigrationTag),
        new(PlayerPrefManager.KEY_LOG_LEVEL_EXP, StoredKind.Flag, KeyArgument.Number),
        new(StringHelper.AMOUNT_LEVEL_OWE, StoredKind.Integer),
        new(AudioAssistant.KEY_MUSIC_VOLUME, StoredKind.Float),
        new(AudioAssistant.KEY_SFX_VOLUME, StoredKind.Float),
        new(StringHelper.MUSIC_MUTE, StoredKind.Flag),
        new(StringHelper.QUIET_MODE, StoredKind.Flag),
        new(Localization.LanguageKey, StoredKind.Text),
        new(StringHelper.KEY_FIRST_TIME_TUTO, StoredKind.Flag),
        new(StringHelper.KEY_TUTO_PROGRESS_STEP, StoredKind.Integer),
        new(StringHelper.IS_REQUEST_SHOW_LEVEL_UP, StoredKind.Flag),
        new(LobbyScreenUIController.KeyShowPopUpBuyCar, StoredKind.Flag),
        new(LobbyScreenUIController.KeyShowPopUp3Drone, StoredKind.Flag),
        new(RateController.KeyRated, StoredKind.Flag),
        new(EnergyRegener.keyCheckIsCounter, StoredKind.Flag),
        new(LeaderBoardRegener.KEY_NUMBER_RIVAL_PASS, StoredKind.Integer),
    };

    /// <summary>The key formats, "{0}" and "{1}" standing for their arguments.</summary>
    public static IEnumerable<string> Formats => Entries.Select(static e => e.Format);

    /// <summary>
    /// The kind of value stored under <paramref name="key"/>; false with the reason when the game reads no such key
    /// (an unknown name, an id that is none of its kind's, a simple value that is not stored under its name).
    /// </summary>
    public static bool TryResolve(string key, out StoredKind kind, out string? error)
    {
        error = null;
        foreach (Entry entry in Entries)
        {
            // A mismatch in the fixed text is passed over without recording a reason; only a key
            // that has the right shape but a bad argument produces a specific message.
            if (!entry.TryMatch(key, out string first, out string second))
            {
                continue;
            }

            // The second argument is checked only when the first passes, so the message names the
            // leftmost bad argument. An unused argument has kind None, which passes.
            string? reason = Check(entry.First, first) ?? Check(entry.Second, second);
            if (reason == null)
            {
                // Simple values share one format but differ in kind, so the name itself decides:
                // COIN gives Long although its entry says Integer. Neither the parse nor the
                // forced value can fail here, because CheckSimpleValue has already refused unknown
                // names and those for which KindOf gives null.
                kind = entry.First == KeyArgument.SimpleValue ? KindOf(Enum.Parse<USER_DATA_SIMPLE>(first))!.Value : entry.Kind;
                return true;
            }

            // Another format may still take the key ("rivalScoreChange07" also starts like "rivalScore{0}").
            error ??= "'" + key + "': " + reason;
        }

        kind = default;
        // The full list of formats is used only when no format had the key's shape; otherwise the
        // first specific reason recorded in the loop is kept.
        error ??= "'" + key + "' is no settings key the game reads; the keys are " + string.Join(", ", Formats);
        return false;
    }

    /// <summary>How a simple profile value is stored; null for the values kept under keys of their own (sound, language).</summary>
    public static StoredKind? KindOf(USER_DATA_SIMPLE value) => value switch
    {
        USER_DATA_SIMPLE.COIN => StoredKind.Long,
        USER_DATA_SIMPLE.ID_PLAYER or USER_DATA_SIMPLE.NAME => StoredKind.Text,
        USER_DATA_SIMPLE.SENSITIVITY => StoredKind.Float,
        USER_DATA_SIMPLE.MUSIC or USER_DATA_SIMPLE.SOUND or USER_DATA_SIMPLE.LANGUAGE => null,
        USER_DATA_SIMPLE.IS_UNLIMITED_ENERGY or USER_DATA_SIMPLE.IS_ACTIVE_MISSION or USER_DATA_SIMPLE.IS_BOUGHT_TIME_VOYAGER_PACK
            or USER_DATA_SIMPLE.IS_BOUGHT_3_DRONE or USER_DATA_SIMPLE.IS_BUY_X2_COIN => StoredKind.Flag,
        _ => StoredKind.Integer,
    };

    /// <summary>Null when <paramref name="text"/> fills a placeholder of that kind, else why not.</summary>
    private static string? Check(KeyArgument argument, string text) => argument switch
    {
        KeyArgument.None => null,
        KeyArgument.CarId => CheckId<IdVehicle>(text, "car"),
        KeyArgument.DroneId => CheckId<IdDrone>(text, "drone"),
        KeyArgument.PickUpId => CheckId<IdPickUp>(text, "pick-up"),
        KeyArgument.GunSetId => CheckId<IdGunSet>(text, "gun-set"),
        KeyArgument.AvatarId => CheckId<IdAvatar>(text, "avatar"),
        KeyArgument.JobId => CheckId<IdJobBase>(text, "job target"),
        KeyArgument.Number => IsDecimal(text) ? null : "'" + text + "' is not a whole number",
        KeyArgument.RivalIndex => IsDecimal(text) && text.Length >= 2 ? null : "a rival index is written with two digits (00, 01, ...), not '" + text + "'",
        KeyArgument.SimpleValue => CheckSimpleValue(text),
        KeyArgument.MigrationTag => ConfigInGame.UPDATE_VERSION_NEED_CHANGE.Contains(text)
            ? null
            : "'" + text + "' is no migration tag; the tags are " + string.Join(", ", ConfigInGame.UPDATE_VERSION_NEED_CHANGE),
        _ => "unknown argument " + argument,
    };

    /// <summary>
    /// Passing this check is what lets TryResolve parse the name and take its kind without testing
    /// again, so both refusals must stay in step with KindOf.
    /// </summary>
    private static string? CheckSimpleValue(string text)
    {
        // The names are compared exactly, case included. Enum parsing alone would be looser, as it
        // also accepts numeric text such as "0".
        if (!Enum.GetNames<USER_DATA_SIMPLE>().Contains(text))
        {
            // A 64-bit value lives under two suffixed keys, but is granted through the plain name,
            // and PlayerPrefsX.SetLong adds the suffixes on writing. Someone who copies a stored
            // name ending in "_lowBits" therefore gets this hint.
            string hint = text.EndsWith(PlayerPrefsX.LowBitsSuffix, StringComparison.Ordinal) || text.EndsWith(PlayerPrefsX.HighBitsSuffix, StringComparison.Ordinal)
                ? "; a 64-bit value is granted whole, under its own name"
                : string.Empty;
            return "'" + text + "' is no simple profile value; the values are " + string.Join(", ", Enum.GetNames<USER_DATA_SIMPLE>()) + hint;
        }

        USER_DATA_SIMPLE value = Enum.Parse<USER_DATA_SIMPLE>(text);
        return KindOf(value) == null ? value + " is not stored under this format but under a key of its own" : null;
    }

    private static string? CheckId<TId>(string text, string what)
        where TId : struct, Enum
    {
        // Digits alone are not enough: "99999999999" passes IsDecimal but overflows a 32-bit
        // integer, so the parse fails and the text is refused with the list of ids instead of
        // throwing.
        if (IsDecimal(text) && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
        {
            foreach (TId value in Enum.GetValues<TId>())
            {
                // A generic enum has no direct cast to int, hence the conversion.
                int known = Convert.ToInt32(value, CultureInfo.InvariantCulture);
                if (known == id && known >= 0)
                {
                    return null;
                }
            }
        }

        // Negative members are left out of the message because they can't be granted: IsDecimal
        // refuses a minus sign.
        IEnumerable<int> ids = Enum.GetValues<TId>().Select(static v => Convert.ToInt32(v, CultureInfo.InvariantCulture)).Where(static v => v >= 0);
        return "'" + text + "' is no " + what + " id; the ids are " + string.Join(", ", ids);
    }

    /// <summary>
    /// The length test is needed because All is true for an empty text, which would let a key with
    /// nothing in its placeholder through. There is no upper limit, so a caller that needs an int
    /// must still parse.
    /// </summary>
    private static bool IsDecimal(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);

    /// <summary>
    /// Pairs a key format with its kinds and holds the format already cut into fixed pieces, so
    /// matching a key needs only text comparisons.
    /// </summary>
    private sealed class Entry
    {
        private readonly string _head;
        private readonly string _middle;
        private readonly string _tail;

        /// <summary>
        /// Cuts the format around its placeholders, each three characters long, hence the steps of
        /// 3. A format "a{0}_{1}b" gives head "a", middle "_" and tail "b"; "a{0}b" gives head "a",
        /// an empty middle and tail "b"; one without placeholders is all head. "{1}" may appear
        /// only after a "{0}", or the middle slice has no valid start. A second argument kind also
        /// needs a first, since TryMatch takes an entry without a first as a plain key.
        /// </summary>
        public Entry(string format, StoredKind kind, KeyArgument first = KeyArgument.None, KeyArgument second = KeyArgument.None)
        {
            Format = format;
            Kind = kind;
            First = first;
            Second = second;
            int zero = format.IndexOf("{0}", StringComparison.Ordinal);
            int one = format.IndexOf("{1}", StringComparison.Ordinal);
            _head = zero < 0 ? format : format[..zero];
            _middle = one < 0 ? string.Empty : format[(zero + 3)..one];
            _tail = zero < 0 ? string.Empty : one < 0 ? format[(zero + 3)..] : format[(one + 3)..];
        }

        public string Format { get; }

        public StoredKind Kind { get; }

        public KeyArgument First { get; }

        public KeyArgument Second { get; }

        /// <summary>Whether the key has this format's fixed text around its arguments; the arguments are not checked.</summary>
        public bool TryMatch(string key, out string first, out string second)
        {
            first = string.Empty;
            second = string.Empty;
            if (First == KeyArgument.None)
            {
                // Without arguments the whole key must be equal; a prefix test would also accept
                // longer keys.
                return key == Format;
            }

            // The length test stops head and tail from sharing characters. With head "ab" and tail
            // "bc", the key "abc" satisfies both text tests, yet its 3 characters are fewer than
            // the 4 required, and the slice below would throw.
            if (!key.StartsWith(_head, StringComparison.Ordinal) || !key.EndsWith(_tail, StringComparison.Ordinal)
                || key.Length < _head.Length + _tail.Length)
            {
                return false;
            }

            // What is left between head and tail may be empty; that still counts as a match here
            // and is left for Check to refuse.
            string arguments = key[_head.Length..^_tail.Length];
            if (Second == KeyArgument.None)
            {
                first = arguments;
                return true;
            }

            // The split is at the first occurrence of the middle text, so the first argument can
            // never contain it. With middle "_", "3_12" gives "3" and "12", while "3_1_2" gives
            // "3" and "1_2", which Check then refuses as a number.
            int split = arguments.IndexOf(_middle, StringComparison.Ordinal);
            if (split < 0)
            {
                return false;
            }

            first = arguments[..split];
            second = arguments[(split + _middle.Length)..];
            return true;
        }
    }
}
