using Game.Core;

namespace Game.Data;

/// <summary>A collect-item mission: who hands it out, its item, the wait before the next one and its stages.</summary>
public sealed class ShopDataMission : AbsItemShop
{
    public NPCShowMission npcShow;
    public IndexMission itemMission;

    /// <summary>Hours before the next mission once this one is done; at least 1.</summary>
    public int hoursWait;
    public bool Available;
    public KeyLocalizationConfig keyLocalizationChat;
    public KeyLocalizationConfig keyLocalizationTitle;
    public KeyLocalizationConfig keyLocalizationDes;
    public List<MissionData?> listData = new();

    public string[] chatList
    {
        get => new[] { Localization.Get(keyLocalizationChat.ToString()) };
        set { }
    }

    public string tittle
    {
        get => Localization.Get(keyLocalizationTitle.ToString());
        set { }
    }

    public string description
    {
        get => Localization.Get(keyLocalizationDes.ToString());
        set { }
    }
}
