using GameFramework.Core.Audio;
using GameFramework.Core.Pooling;
using GameFramework.Events;
using GameFramework.Events.Audio;
using GameFramework.Services.Pooling;
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;

namespace GameFramework.Services.Audio;

/// <summary>
/// Plays every <see cref="AudioEvent"/> on the bus: the kind's clip from <see cref="audioLibrary"/>, once,
/// at volume 1, on a voice taken from the <see cref="PoolType.AudioSource"/> pool. Ring-collection
/// sounds pass at most once per 0.05 s of game time. Any missing piece makes a request produce nothing.
/// </summary>
public sealed class AudioSystem : Component
{
    public AudioLibrary? audioLibrary;
    public PoolSystem? poolSystem;

    private float _lastRingCollectedTime;
    private readonly float _ringCollectedCooldown = 0.05f;
    private Action<AudioEvent>? _onAudioEvent;

    public void OnAudioEvent(AudioEvent ev)
    {
        if (audioLibrary is null || poolSystem is null)
        {
            return;
        }

        if (ev.Type == GameAudioEvent.OnRingCollected)
        {
            // Recorded before the clip is looked up: a let-through request counts even if it then plays nothing.
            float now = (float)Time.Time;
            if (now - _lastRingCollectedTime < _ringCollectedCooldown)
            {
                return;
            }

            _lastRingCollectedTime = now;
        }

        AudioClip? clip = audioLibrary.GetClip(ev.Type);
        if (clip is null)
        {
            return;
        }

        SceneObject? voice = poolSystem.Get(PoolType.AudioSource);
        if (voice is null)
        {
            return;
        }

        // Looked up before activation: a voice without its part goes straight back, never left active.
        PooledAudioSource? player = voice.GetComponent<PooledAudioSource>();
        if (player is null)
        {
            poolSystem.Release(PoolType.AudioSource, voice);
            return;
        }

        voice.SetActive(true);
        player.Play(clip, 1.0f);
    }

    protected override void OnEnable()
    {
        _onAudioEvent ??= OnAudioEvent;
        EventBus.Subscribe(_onAudioEvent);
    }

    protected override void OnDisable() => EventBus.Unsubscribe(_onAudioEvent);
}
