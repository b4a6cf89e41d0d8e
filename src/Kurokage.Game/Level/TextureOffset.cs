/*
 * Looks up the renderer once at creation, then each tick derives the offset from total game time.
 */
using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Rendering;

namespace Kurokage.Game.Level;

/// <summary>Scrolls its renderer's texture slowly sideways with game time (water, clouds).</summary>
public sealed class TextureOffset : Component
{
    private const float ScrollRate = 0.009f;

    public float scrollSpeed;

    public string sortingLayer = string.Empty;

    private Renderer? _renderer;

    protected override void OnCreate() => _renderer = GetComponent<Renderer>();

    /// <summary>
    /// Nothing accumulates, so frame rate cannot cause drift: 100 seconds gives 0.9. Without a
    /// renderer it does nothing.
    /// </summary>
    protected override void Tick() =>
        _renderer?.Material.SetTextureOffset(MaterialProperties.MainTextureName, new Vector2((float)World.Current.Time.Time * ScrollRate, 0f));
}
