using System.Numerics;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Rendering;
using Kurokage.Game.Audio;

namespace Kurokage.Game.Vehicle;

/// <summary>
/// A vehicle's engine hum: a loop on its own source that is loud up close and fades out with the distance from the
/// camera, so a level's vehicles are heard one by one as they come into view, each at the pitch of its weight.
/// </summary>
public sealed class VehicleHum : Component
{
    public AudioSource? source;

    /// <summary>Closer than this to the camera, in world units, the hum is at full volume.</summary>
    public float fullVolumeDistance = 5f;

    /// <summary>From this far away the hum is silent.</summary>
    public float silentDistance = 14f;

    public void Play(AudioClip? clip, VehicleWeight vehicleWeight)
    {
        if (source is null || clip is null)
        {
            return;
        }
        source.clip = clip;
        source.loop = true;
        source.category = AudioCategory.Sfx;
        // Heavier hulls hum lower; different pitches also keep several loops from adding up in step.
        source.pitch = vehicleWeight switch
        {
            VehicleWeight.Middle => 0.92f,
            VehicleWeight.Heavy => 0.8f,
            _ => 1.08f,
        };
        source.volume = Loudness();
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    public void Stop() => source?.Stop();

    protected override void OnCreate() => source ??= GetComponent<AudioSource>();

    protected override void LateTick()
    {
        if (source is { IsPlaying: true })
        {
            source.volume = Loudness();
        }
    }

    private float Loudness()
    {
        if (Camera.Main is not { } camera)
        {
            return 0f;
        }
        var distance = Vector2.Distance(camera.Transform.Position2D, Transform.Position2D);
        var near = Math.Clamp((silentDistance - distance) / MathF.Max(silentDistance - fullVolumeDistance, 1e-3f), 0f, 1f);
        return near * (AudioManager.instance?.GetSfxVolume() ?? 1f);
    }
}
