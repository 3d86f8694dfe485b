using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>One pointer event: the finger's screen point and the UI object under it (null when released off the UI).</summary>
public readonly record struct PointerEventData(Vector2 Position, GameObject? Target);
