using System.Numerics;

namespace Kurokage.Engine.UI;

/// <summary>A UI component the pointer presses, holds and releases; the system captures it from press to release.</summary>
internal interface IPointerTarget
{
    /// <summary>Where the last layout put the target, in reference pixels.</summary>
    UiRect Rect { get; set; }

    bool IsActiveAndEnabled { get; }

    void PointerDown(Vector2 position);

    /// <summary>Every frame from the press on, the press frame included.</summary>
    void PointerHeld(Vector2 position);

    void PointerUp(bool releasedOver);
}
