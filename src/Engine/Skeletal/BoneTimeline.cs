using System.Numerics;

namespace Engine.Skeletal;

/// <summary>The keys of one property of one bone; every value is a Vector4 so one evaluator serves them all.</summary>
internal sealed class BoneTimeline(int boneIndex, BoneProperty property, KeyCurve curve, float[] times, Vector4[] values)
{
    public int BoneIndex { get; } = boneIndex;

    public BoneProperty Property { get; } = property;

    public Vector4 Evaluate(float time)
    {
        if (time <= times[0])
        {
            return values[0];
        }

        int last = times.Length - 1;
        if (time >= times[last])
        {
            return values[last];
        }

        // The last key at or before the time.
        int lo = 0;
        int hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        if (curve == KeyCurve.Stepped)
        {
            return values[lo];
        }

        float span = times[hi] - times[lo];
        float t = span > 0f ? (time - times[lo]) / span : 1f;
        if (curve == KeyCurve.Smooth)
        {
            t = t * t * (3f - (2f * t));
        }

        return Vector4.Lerp(values[lo], values[hi], t);
    }
}
