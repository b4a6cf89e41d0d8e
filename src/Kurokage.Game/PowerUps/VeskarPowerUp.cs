using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Mathematics;
using Kurokage.Game.Combat;
using Kurokage.Game.Player;

namespace Kurokage.Game.PowerUps;

/// <summary>
/// The shadow clone: it stands beside the player, mirrors its facing and animation, and swings its own sword once for
/// every attack of the player, with the same timing as the player's blade.
/// </summary>
public sealed class VeskarPowerUp : Component
{
    private const float SwordDelay = 0.1f;
    private const float SwordWindow = 0.2f;

    /// <summary>Where the clone stands relative to the player facing right; mirrored when it faces left.</summary>
    public Vector2 offset;

    public AnimatorController? animatorController;

    public AnimatorController? ninjaAnimatorController;

    public SwordController? sword;

    /// <summary>The clone has swung for the player's current attack.</summary>
    public bool attacked;

    protected override void Tick()
    {
        var ninja = NinjaController.existing;
        if (ninja is null)
        {
            return;
        }
        ninjaAnimatorController = ninja.animatorController;
        if (ninjaAnimatorController is not null)
        {
            animatorController?.PlayAnimation(ninjaAnimatorController.currentAnimationId);
        }
        var player = ninja.Transform;
        var position = player.Position;
        var side = Mathx.Sign(player.Right.X);
        Transform.Position = new Vector3(position.X + (offset.X * side), position.Y + offset.Y, 0f);
        Transform.Rotation = player.Rotation;
        if (ninja.playerIsAttacking && !attacked)
        {
            sword?.Attack(SwordDelay, SwordWindow);
            attacked = true;
        }
        else if (!ninja.playerIsAttacking && attacked)
        {
            attacked = false;
        }
    }
}
