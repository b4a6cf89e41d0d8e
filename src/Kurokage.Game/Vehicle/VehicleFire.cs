using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Animation;
using Kurokage.Engine.Rendering;

namespace Kurokage.Game.Vehicle;

/// <summary>
/// One jet flame of a floating vehicle: an animator whose states are a colour name followed by "Small" or "Big",
/// scaled up for the bigger sizes.
/// </summary>
public sealed class VehicleFire : Component
{
    private static readonly string[] SmallStates = StateNames("Small");
    private static readonly string[] BigStates = StateNames("Big");

    public AnimationColor color;

    public AnimationSize sizeId;

    public Animator? animator;

    public SpriteRenderer? spriteHolder;

    /// <summary>The flame's own turn about z at creation, degrees.</summary>
    public float initAngle;

    public void Play(AnimationColor color, AnimationSize size)
    {
        spriteHolder?.SceneObject.SetActive(true);
        this.color = color;
        sizeId = size;
        var states = size is AnimationSize.Normal or AnimationSize.Big or AnimationSize.VeryBig ? BigStates : SmallStates;
        // The drawn flame is one unit per ten of scale; z stays 1 so the flame's transform can still be inverted.
        var scale = size switch
        {
            AnimationSize.Small => new Vector3(5f, 6f, 1f),
            AnimationSize.Normal => new Vector3(11f, 10f, 1f),
            AnimationSize.Big => new Vector3(15.4f, 13.2f, 1f),
            AnimationSize.VeryBig => new Vector3(18f, 16f, 1f),
            _ => (Vector3?)null,
        };
        if (animator is null)
        {
            return;
        }
        if (scale is { } newScale)
        {
            animator.Transform.LocalScale = newScale;
        }
        var index = (int)color;
        if ((uint)index < (uint)states.Length)
        {
            animator.Play(states[index]);
        }
    }

    /// <summary>Points the flame straight down again.</summary>
    public void Stop() => Transform.LocalEulerAngles = new Vector3(0f, 0f, initAngle);

    public void Hide() => spriteHolder?.SceneObject.SetActive(false);

    /// <summary>A flame does not lean into the travel; kept so path code reads as the design states it.</summary>
    public void GoRight()
    {
    }

    /// <summary>See <see cref="GoRight"/>.</summary>
    public void GoLeft()
    {
    }

    protected override void OnCreate()
    {
        animator ??= GetComponentInChildren<Animator>(includeInactive: true);
        spriteHolder ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        initAngle = Transform.LocalEulerAngles.Z;
    }

    private static string[] StateNames(string suffix)
    {
        var colors = Enum.GetValues<AnimationColor>();
        var names = new string[colors.Length];
        foreach (var color in colors)
        {
            names[(int)color] = color + suffix;
        }
        return names;
    }
}
