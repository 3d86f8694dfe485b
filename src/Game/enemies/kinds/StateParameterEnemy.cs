namespace Game.Enemies.Kinds;

/// <summary>An enemy's run flags; a spawn clears all but <see cref="isShooting"/>.</summary>
public sealed class StateParameterEnemy
{
    public bool isDie;
    public bool isEndGame;
    public bool isFinishMoveToPath;
    public bool isShooting;
    public bool playedSound;

    /// <summary>The enemy has passed the bottom of the view.</summary>
    public bool outedCamera;

    public void Init()
    {
        isDie = false;
        isEndGame = false;
        isFinishMoveToPath = false;
        playedSound = false;
        outedCamera = false;
    }
}
