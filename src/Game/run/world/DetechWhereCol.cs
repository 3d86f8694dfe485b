using Engine.Core;

namespace Game.Run.World;

/// <summary>Maps an x position to a road column from the column markers (left to right), their x cached when the run is built.</summary>
public sealed class DetechWhereCol : Component
{
    public Transform?[] mTranLands = Array.Empty<Transform?>();
    public float[] cachePosX = Array.Empty<float>();
    public ScenePlayController? scenePlayController;

    public void Init(ScenePlayController scenePlayController)
    {
        this.scenePlayController = scenePlayController;
        cachePosX = new float[mTranLands.Length];
        for (int i = 0; i < mTranLands.Length; i++)
        {
            cachePosX[i] = mTranLands[i]?.Position.X ?? 0f;
        }
    }

    /// <summary>
    /// The column of <paramref name="x"/>: between two of the first markers, the left one's index; past the last two,
    /// the index of the last one it is right of; 0 when it is at or left of the first marker or exactly on one of the first.
    /// </summary>
    public int DetectWhereLane(float x)
    {
        int n = cachePosX.Length;
        int found = 0;
        for (int i = 0; i < n; i++)
        {
            if (i < n - 2)
            {
                if (cachePosX[i] < x && x < cachePosX[i + 1])
                {
                    return i;
                }
            }
            else if (cachePosX[i] < x)
            {
                found = i;
            }
        }

        return found;
    }
}
