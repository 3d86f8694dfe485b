
namespace Game.Car;

/// <summary>
/// Where the pick-ups credit the run: coins, gems and experience go to the run's result record, and the coin and gem
/// totals are announced on the run bus for the HUD.
/// </summary>
public static class RunCredit
{
    public static void AddMoney(ScenePlayController? scene, int value)
    {
        ResultCollection result = ResultCollection.Instance;
        result.AddMoney(value);
        scene?.evenGamePlayManager?.OnCrashChange?.Invoke(result.coin);
    }

    public static void AddGem(ScenePlayController? scene, int value)
    {
        ResultCollection result = ResultCollection.Instance;
        result.AddGem(value);
        scene?.evenGamePlayManager?.OnGemChange?.Invoke(result.gem);
    }

    public static void AddXp(int value) => ResultCollection.Instance.AddXp(value);
}
