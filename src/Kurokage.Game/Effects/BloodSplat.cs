using System.Collections;
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Routines;
using Kurokage.Game.Level;

namespace Kurokage.Game.Effects;

/// <summary>One splat of blood: a random look, then, on touching ground or spikes, it either sticks to the ground or vanishes.</summary>
public sealed class BloodSplat : Component
{
    private const float GroundProbeRadius = 0.2f;

    public enum SplatLocation
    {
        Foreground = 0,
        Background = 1,
    }

    public ColorRgba backgroundTint = ColorRgba.White;

    public float minSizeMod = 0.8f;

    public float maxSizeMode = 1.5f;

    public Sprite?[] sprites = [];

    public SplatLocation splatLocation;

    public SpriteRenderer? spriteRenderer;

    public int groundMask = GameLayers.GroundMask;

    public void Initialize(SplatLocation splatLocation)
    {
        this.splatLocation = splatLocation;
        var random = World.Current.Random;
        if (spriteRenderer is not null && sprites.Length > 0)
        {
            spriteRenderer.sprite = sprites[random.Range(0, sprites.Length)];
        }
        Transform.EulerAngles = new Vector3(0f, 0f, random.Range(-360f, 360f));
        if (splatLocation == SplatLocation.Background && spriteRenderer is not null)
        {
            spriteRenderer.color = backgroundTint;
            spriteRenderer.sortingOrder = 0;
        }
        Transform.LocalScale *= random.Range(minSizeMod, maxSizeMode);
    }

    protected override void OnCreate() => spriteRenderer = GetComponentInChildren<SpriteRenderer>();

    protected override void OnTriggerBegin(Collider other) => SettleOn(other.SceneObject);

    protected override void OnCollisionBegin(Collision collision) => SettleOn(collision.OtherObject);

    private void SettleOn(SceneObject other)
    {
        if (other.CompareTag("Ground") || other.CompareTag("Spikes"))
        {
            StartRoutine(Settle());
        }
    }

    private IEnumerator Settle()
    {
        var random = World.Current.Random;
        // Three splats in four wait longer before they decide.
        var wait = random.Range(-2, 2) <= 0 ? random.Range(0.32f, 0.6f) : random.Range(0f, 0.32f);
        yield return Wait.Seconds(wait);
        var body = GetComponent<Rigidbody>();
        if (body is null)
        {
            yield return Wait.Frame;
        }
        var ground = Physics2D.OverlapCircle(Transform.Position2D, GroundProbeRadius, groundMask);
        if (ground is null || !ground.SceneObject.CompareTag("Ground"))
        {
            SceneObject.Destroy(SceneObject);
            yield break;
        }
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
            SceneObject.Destroy(body);
        }
    }
}
