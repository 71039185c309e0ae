using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Services.Audio;

/// <summary>
/// The part of a pooled voice that plays one clip once and then gives the voice back to the pool that
/// made it, after the clip's length in game time (so the time scale stretches or cuts the sound).
/// </summary>
public sealed class PooledAudioSource : Component, IPoolInjectable<SceneObject>
{
    private AudioSource? _audioSource;
    private IPoolManager<SceneObject>? _poolManager;
    private PoolType _poolType;
    private readonly ReusableRoutine _returnAfterPlay;

    public PooledAudioSource()
    {
        _returnAfterPlay = new ReusableRoutine(this, ReturnAfterPlay);
    }

    /// <summary>The voice's source; when not set, the one on the same object is taken when the pool hands over.</summary>
    public AudioSource? AudioSource
    {
        get => _audioSource;
        set => _audioSource = value;
    }

    public void InjectDependencies(IPoolManager<SceneObject> poolManager, object[] extras)
    {
        _poolManager = poolManager;
        _poolType = PoolType.AudioSource;
        _audioSource ??= GetComponent<AudioSource>();
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> and releases the voice when it has had its length.</summary>
    public void Play(AudioClip clip, float volume)
    {
        if (_audioSource is null)
        {
            Log.Warning("PooledAudioSource: AudioSource no asignado.");
            _poolManager?.Release(_poolType, SceneObject);
            return;
        }

        _audioSource.Clip = clip;
        _audioSource.Volume = volume;
        _audioSource.Play();
        _returnAfterPlay.Restart();
    }

    private bool ReturnAfterPlay(int step, out Wait wait)
    {
        if (step == 0)
        {
            wait = Wait.ForSeconds(_audioSource!.Clip?.Length ?? 0f);
            return true;
        }

        _poolManager?.Release(_poolType, SceneObject);
        wait = default;
        return false;
    }
}
