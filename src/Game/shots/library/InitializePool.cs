using Engine.Core;

namespace Game.Shots.Library;

/// <summary>A bullet template the library pool fills when it is created, and how many of it.</summary>
public sealed class InitializePool
{
    public Template? m_bulletTemplate;
    public int m_initialPoolNum;
}
