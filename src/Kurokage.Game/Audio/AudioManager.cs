/*
 * Plays music through one source, one-shots through another, and each looping effect through a
 * source on its own child object. Both PlayMusic overloads go through ChangeMusic, which cancels
 * running fades and either starts the first clip or hands over to ChangeMusicEffect to fade out
 * and swap. Loops are listed in audioLoops under their owner's instance id, which is how PlaySfx
 * and StopSfx find them. Volumes are plain fields that CheckVolume compares with the last applied
 * values on each late tick, so writing to musicVolume or sfxVolume is enough to change them.
 */
using System.Collections;
using System.Globalization;
using Kurokage.Engine;
using Kurokage.Engine.Audio;
using Kurokage.Engine.Diagnostics;
using Kurokage.Engine.Routines;
using Kurokage.Game.Flow;

namespace Kurokage.Game.Audio;

/// <summary>
/// The game's single sound player: music changed with a fade out and in, one-shot effects, and looping effects
/// owned by the object that asked for them (removed when it asks, when the loop stops, or when a level change begins).
/// </summary>
public sealed class AudioManager : Component, ISceneStateReporter
{
    public const string ResourcePath = "Audio/AudioManager";

    /// <summary>
    /// Volume change per frame, so a fade's length depends on the frame rate: from 1 to 0 takes 100
    /// frames, from 0.5 about 50.
    /// </summary>
    private const float FadeStep = 0.01f;

    private static readonly Singleton<AudioManager> _instance = new(ResourcePath);

    /// <summary>
    /// The music volume last applied by CheckVolume; -1 differs from any normal volume, so the
    /// first check applies the real one.
    /// </summary>
    public float _musicVolume = -1f;
    public float musicVolume = 1f;
    public float sfxVolume = 1f;
    public float _sfxVolume = -1f;
    public AudioSource? audioSourceMusic;
    public AudioSource? audioSourceSfx;
    public List<AudioLoopData> audioLoops = [];
    public AudioClip? currentMusic;
    public bool loopMusic = true;

    public static AudioManager? instance => _instance.Get();

    public void PlayMusic(AudioClip? audioClip) => ChangeMusic(audioClip, loop: true, setSourceLoop: false);

    public void PlayMusic(AudioClip? audioClip, bool loop) => ChangeMusic(audioClip, loop, setSourceLoop: true);

    /// <summary>
    /// Only lowers the volume to zero; the clip stays on the source, which is not stopped here.
    /// </summary>
    public void StopMusic() => StartRoutine(FadeOut());

    public void ChangePitchMusic(float x)
    {
        if (audioSourceMusic is not null)
        {
            audioSourceMusic.pitch = x;
        }
    }

    public float GetSfxVolume() => sfxVolume;

    /// <summary>A one-shot at the clip's own volume on the effects source, so at the effects volume.</summary>
    public void PlaySfx(AudioClip? audioClip)
    {
        if (audioClip is not null)
        {
            audioSourceSfx?.PlayOneShot(audioClip);
        }
    }

    public void PlaySfx(SceneObject? parentObject, AudioClip? audioClip, bool loop)
    {
        if (audioClip is null)
        {
            return;
        }
        // A loop needs an owner to be stopped by, so a request without one is played once.
        if (!loop || parentObject is null)
        {
            PlaySfx(audioClip);
            return;
        }
        var instanceId = parentObject.InstanceId.ToString(CultureInfo.InvariantCulture);
        // One loop per object, whatever the clip: while the object has an entry, a further request
        // starts nothing new.
        if (FindLoop(instanceId) is null)
        {
            var holder = new SceneObject("Sfx" + audioClip.Name + "_" + instanceId);
            var source = holder.AddComponent<AudioSource>();
            // The loop has a source of its own, so the effects volume must be copied to it.
            source.volume = sfxVolume;
            source.clip = audioClip;
            source.loop = true;
            source.Play();
            holder.Transform.SetParent(Transform);
            audioLoops.Add(new AudioLoopData { audioSource = source, instanceId = instanceId });
        }
        // Stopped loops are cleared out here, on a looping request, and not at the moment they
        // stop.
        PurgeSfx();
    }

    public void StopSfx(SceneObject? parentSfx, AudioClip? audioClip)
    {
        if (parentSfx is null)
        {
            return;
        }
        // Must be formatted just as in PlaySfx, since entries are matched by this string alone;
        // the clip plays no part.
        var instanceId = parentSfx.InstanceId.ToString(CultureInfo.InvariantCulture);
        // Runs backwards because RemoveAt shifts later entries down: removing index 1 of 3 moves
        // entry 2 to 1, and a forward loop would skip it.
        for (var i = audioLoops.Count - 1; i >= 0; i--)
        {
            var entry = audioLoops[i];
            if (entry.instanceId != instanceId)
            {
                continue;
            }
            entry.audioSource?.Stop();
            audioLoops.RemoveAt(i);
            SceneObject.Destroy(entry.audioSource?.SceneObject);
        }
    }

    public void OnStartLoadNewLevel()
    {
        if (audioLoops.Count == 0)
        {
            return;
        }
        foreach (var entry in audioLoops)
        {
            if (entry.audioSource != null)
            {
                SceneObject.Destroy(entry.audioSource!.SceneObject);
            }
        }
        // Destruction lands at the end of the frame; the entries go now, as their sources are on their way out.
        audioLoops.Clear();
    }

    public void OnPreLoadNewLevel()
    {
    }

    public void OnPostLoadNewLevel()
    {
    }

    protected override void OnCreate()
    {
        CheckVolume();
        var registered = instance;
        // A second manager removes its whole object, leaving the registered one as the only
        // player.
        if (registered is not null && registered != this)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void LateTick() => CheckVolume();

    private void ChangeMusic(AudioClip? audioClip, bool loop, bool setSourceLoop)
    {
        var source = audioSourceMusic;
        // A null clip, or the one already on the source, leaves the music as it is, so a repeated
        // request does not restart a track.
        if (audioClip is not null && source is not null && source.clip != audioClip)
        {
            // Applied at once, so it also governs the outgoing clip during its fade; otherwise the
            // old loop setting lasts until the swap.
            if (setSourceLoop)
            {
                source.loop = loop;
            }
            loopMusic = loop;
            // Ends any fade still running, including one from StopMusic, so that two routines do
            // not both write the volume.
            StopAllRoutines();
            if (source.clip is not null)
            {
                // Set before the routine starts, because ChangeMusicEffect reads it once the fade
                // out is over.
                currentMusic = audioClip;
                StartRoutine(ChangeMusicEffect());
            }
            else
            {
                StartRoutine(FadeIn());
                source.clip = audioClip;
                source.loop = loop;
                source.Play();
                currentMusic = audioClip;
            }
            EngineConsole.Log("currentMusic " + audioClip.Name);
        }
        CheckVolume();
    }

    private void CheckVolume()
    {
        // Writes only on a change: setting the volume on every tick would undo each step of a
        // running fade.
        if (musicVolume != _musicVolume)
        {
            _musicVolume = musicVolume;
            if (audioSourceMusic is not null)
            {
                audioSourceMusic.volume = musicVolume;
            }
        }
        if (sfxVolume != _sfxVolume)
        {
            _sfxVolume = sfxVolume;
            if (audioSourceSfx is not null)
            {
                audioSourceSfx.volume = sfxVolume;
            }
        }
    }

    private void PurgeSfx()
    {
        for (var i = audioLoops.Count - 1; i >= 0; i--)
        {
            var source = audioLoops[i].audioSource;
            if (source != null && !source!.IsPlaying)
            {
                audioLoops.RemoveAt(i);
                SceneObject.Destroy(source.SceneObject);
            }
        }
    }

    private AudioLoopData? FindLoop(string instanceId)
    {
        foreach (var entry in audioLoops)
        {
            if (entry.instanceId == instanceId)
            {
                return entry;
            }
        }
        return null;
    }

    private IEnumerator ChangeMusicEffect()
    {
        EngineConsole.Log("ChangeMusicEffect");
        yield return FadeOut();
        var source = audioSourceMusic;
        if (source is null)
        {
            yield break;
        }
        // The swap waits for the fade out, so the old clip is cut at zero volume.
        source.Stop();
        source.clip = currentMusic;
        source.loop = loopMusic;
        yield return FadeIn();
        source.Play();
    }

    // Both fades count their steps instead of adding 0.01 a hundred times: the float sum drifts, which made a full fade
    // take 101 frames, overshoot the wanted volume for one frame and leave a faded-out source at −0.01.
    private IEnumerator FadeOut()
    {
        if (audioSourceMusic is not { } source)
        {
            yield break;
        }
        // Starts from the actual volume, so a fade that follows an interrupted one goes on without
        // a jump: from 0.4 it takes about 40 frames.
        var start = source.volume;
        for (var step = 1; source.volume > 0f; step++)
        {
            source.volume = MathF.Max(start - (step * FadeStep), 0f);
            yield return Wait.Frame;
        }
    }

    private IEnumerator FadeIn()
    {
        if (audioSourceMusic is not { } source)
        {
            yield break;
        }
        source.volume = 0f;
        for (var step = 1; source.volume < musicVolume; step++)
        {
            source.volume = MathF.Min(step * FadeStep, musicVolume);
            yield return Wait.Frame;
        }
        // Settles on the target even if musicVolume was lowered in mid-fade and the loop ended
        // above it.
        source.volume = musicVolume;
    }
}
