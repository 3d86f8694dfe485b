using Engine.Core;
using Game.Core;
using Game.Data;
using Game.Menu;

namespace Game.Run.Flow;

/// <summary>
/// The process-wide record of the current or last run, kept across scenes: the run's totals, whether it ended with a
/// result and met or beat the boss, the coins and gems picked up but not credited yet, and a few values carried
/// between the menu and the run. The run score (<see cref="ScoreGame"/>) adds its totals at the end of a run.
/// </summary>
public sealed class ResultCollection
{
    private static ResultCollection? instance;

    static ResultCollection() => ProcessState.Register(typeof(ResultCollection), static () => instance = null);

    public int coin;
    public int gem;
    public int exp;
    public int itemCollect;

    /// <summary>Runs started since launch; never reset.</summary>
    public int timePlayGame;
    public int rep;
    public int distance;
    public int damage;
    public int bonus;
    public bool isHasResult;
    public bool hasDefeatedBoss;
    public bool meetBoss;
    public int coinUpdateFagment;
    public int gemUpdateFagment;
    public int idDroneOpenned;
    public int numberClickContinues;
    public string currentScene = string.Empty;

    public static ResultCollection Instance => instance ??= new ResultCollection();

    /// <summary>Clears the run's fields; runs started, the uncredited amounts, the boxed drone and the scene name stay.</summary>
    public void Reset()
    {
        numberClickContinues = 0;
        meetBoss = false;
        isHasResult = false;
        hasDefeatedBoss = false;
        coin = 0;
        gem = 0;
        exp = 0;
        itemCollect = 0;
        rep = 0;
        distance = 0;
        damage = 0;
        bonus = 0;
    }

    public void AddMoney(int value)
    {
        coin += value;
        coinUpdateFagment += value;
    }

    public void AddGem(int value)
    {
        gem += value;
        gemUpdateFagment += value;
    }

    public void AddXp(int value) => exp += value;

    public void AddItemCollect(int value) => itemCollect += value;

    public void AddRep(int value) => rep += value;

    public void AddDistance(int value) => distance += value;

    public void AddDamage(int value) => damage += value;

    public void AddBonus(int value) => bonus += value;

    public void SetIdDrone(int id) => idDroneOpenned = id;

    /// <summary>Credits the gems and coins picked up and not credited yet (coins twice with the double-coin purchase).</summary>
    public void UpdateData()
    {
        UserProfileController? profile = DataController.instance?.UserProfile;
        if (profile == null)
        {
            Engine.Diagnostics.Log.Error("ResultCollection: no profile to credit " + coinUpdateFagment + " coins and " + gemUpdateFagment + " gems to");
            return;
        }

        profile.UpdateDiamond(gemUpdateFagment);
        profile.UpdateCoin(profile.dataPlayer.isBuyX2Coin ? 2L * coinUpdateFagment : coinUpdateFagment);
        coinUpdateFagment = 0;
        gemUpdateFagment = 0;
    }

    /// <summary>The gem price of the next continue: free in the first tutorial run, else the configured price (the last repeats).</summary>
    public int GetDiamondNeed()
    {
        if (MainMenuTutorialManager.IsTutorialRun)
        {
            return 0;
        }

        List<int> prices = ContinuePrices();
        if (prices.Count == 0)
        {
            return DataInputController.FallbackContinuePrice;
        }

        return prices[Math.Min(Math.Max(0, numberClickContinues), prices.Count - 1)];
    }

    /// <summary>How many continue prices are configured (at least one once the configuration is validated).</summary>
    public int ContinuePriceCount() => ContinuePrices().Count;

    private static List<int> ContinuePrices() => RunData.Config.listGemBuyToPlayContinues;
}
