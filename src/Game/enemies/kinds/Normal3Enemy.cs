namespace Game.Enemies.Kinds;

/// <summary>A plain road car that makes no sound when it comes into view.</summary>
public class Normal3Enemy : NormalEnemy
{
    public override void PlaySoundAppear()
    {
    }
}
