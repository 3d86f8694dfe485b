using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Game.Core;

namespace Game.Car;

/// <summary>
/// Shows its pictures in turn on one sprite, one every <see cref="timeDelay"/> seconds of game time. The routine is made
/// once and reused, so a restart carries on from the picture where it stopped; with no pictures it waits and shows nothing.
/// </summary>
public sealed class ItemView : Component
{
    public List<Sprite> listSpriteObject = new();
    public float timeDelay = 0.15f;
    public SpriteRenderer? spriteObject;

    private IEnumerator? _blink;
    private Engine.Routines.Routine? _running;

    public void Init()
    {
        _blink ??= Blink();
        StopRoutine(_running);
        _running = StartRoutine(_blink);
    }

    public void Die()
    {
        StopRoutine(_running);
        _running = null;
    }

    private IEnumerator Blink()
    {
        int index = 0;
        while (true)
        {
            if (listSpriteObject.Count > 0 && spriteObject != null)
            {
                if (index >= listSpriteObject.Count)
                {
                    index = 0;
                }

                spriteObject.Sprite = listSpriteObject[index];
                index++;
            }

            yield return Yielders.Get(timeDelay);
        }
    }
}
