namespace Game.Core;

/// <summary>
/// The languages of the localisation table. A value's name is the column title in the table's header and the text
/// stored under the "Language" setting, so the names must not change.
/// </summary>
public enum Language
{
    English = 0,
    Vietnamese = 1,
    Russian = 2,
    Spanish = 3,
    French = 4,
    Japanese = 5,
    Korean = 6,
    Thai = 7,
    Arabic = 8,
    Chinese = 9,
    Portuguese = 10,
    German = 11,
    Italian = 12,
    Indonesian = 13,
    Turkish = 14,
}
