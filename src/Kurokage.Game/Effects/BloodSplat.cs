using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Physics;
using Kurokage.Engine.Rendering;
using Kurokage.Engine.Routines;
using Kurokage.Game.Level;
using Kurokage.Game.Pooling;

namespace Kurokage.Game.Effects;

/// <summary>One splat of blood: a random look, then, on touching ground or spikes, it either sticks to the ground or vanishes.</summary>
public sealed class BloodSplat : Component
{
    private const float GroundProbeRadius = 0.2f;

    // Splats nobody holds stay on the ground; past this many, the oldest goes back to the pool for the next burst,
    // so a long fight keeps reusing the same splats instead of making more.
    private const int MaxLooseSplats = 160;

    [ThreadStatic]
    private static Queue<BloodSplat>? _looseSplats;

    [ThreadStatic]
    private static World? _looseWorld;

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

    private Vector3 _templateScale;
    private ColorRgba _templateColor;
    private int _templateOrder;
    private Rigidbody? _body;
    private BodyType _templateBodyType;
    private Countdown _settling;
    private double _decideAt;
    private bool _waitedFrame;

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

    protected override void OnCreate()
    {
        spriteRenderer = GetComponentInChildren<SpriteRenderer>();
        _body = GetComponent<Rigidbody>();
        _templateBodyType = _body?.bodyType ?? BodyType.Dynamic;
        _templateScale = Transform.LocalScale;
        if (spriteRenderer is not null)
        {
            _templateColor = spriteRenderer.color;
            _templateOrder = spriteRenderer.sortingOrder;
        }
    }

    // A splat from the pool takes the template's look again before Initialize draws a new one.
    protected override void OnActivated()
    {
        Transform.LocalScale = _templateScale;
        if (spriteRenderer is not null)
        {
            spriteRenderer.color = _templateColor;
            spriteRenderer.sortingOrder = _templateOrder;
        }
        if (_body is not null)
        {
            _body.BodyType = _templateBodyType;
        }
        _settling.Stop();
        _waitedFrame = false;
    }

    protected override void OnTriggerBegin(Collider other) => SettleOn(other.SceneObject);

    protected override void OnCollisionBegin(Collision collision) => SettleOn(collision.OtherObject);

    protected override void Tick()
    {
        if (!_settling.Elapsed())
        {
            return;
        }
        if (_body is null && !_waitedFrame)
        {
            _waitedFrame = true;
            _settling.Start(0f);
            return;
        }
        var ground = Physics2D.OverlapCircle(Transform.Position2D, GroundProbeRadius, groundMask);
        if (ground is null || !ground.SceneObject.CompareTag("Ground"))
        {
            ObjectPool.Despawn(SceneObject);
            return;
        }
        // The body turns static rather than going, so the splat still has it when the pool hands it out again.
        if (_body is not null)
        {
            _body.Velocity = Vector2.Zero;
            _body.BodyType = BodyType.Static;
        }
        if (Transform.Parent is null)
        {
            KeepLoose();
        }
    }

    private void KeepLoose()
    {
        if (_looseWorld != World.Current)
        {
            _looseWorld = World.Current;
            _looseSplats?.Clear();
        }
        var loose = _looseSplats ??= new Queue<BloodSplat>(MaxLooseSplats + 1);
        loose.Enqueue(this);
        while (loose.Count > MaxLooseSplats)
        {
            // One gone with its scene is simply dropped.
            if (loose.Dequeue() is { } oldest && oldest.SceneObject != null)
            {
                ObjectPool.Despawn(oldest.SceneObject);
            }
        }
    }

    // A countdown rather than a routine per contact: a burst makes a score of splats and routines allocate. Every
    // contact still draws its own wait, and the earliest one decides.
    private void SettleOn(SceneObject other)
    {
        if (!(other.CompareTag("Ground") || other.CompareTag("Spikes")))
        {
            return;
        }
        var random = World.Current.Random;
        // Three splats in four wait longer before they decide.
        var wait = random.Range(-2, 2) <= 0 ? random.Range(0.32f, 0.6f) : random.Range(0f, 0.32f);
        var decideAt = World.Current.Time.Time + wait;
        if (_settling.IsRunning && decideAt >= _decideAt)
        {
            return;
        }
        _decideAt = decideAt;
        _waitedFrame = false;
        _settling.Start(wait);
    }
}
