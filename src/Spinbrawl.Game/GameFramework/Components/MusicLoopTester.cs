using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Input;

namespace GameFramework.Components;

/// <summary>
/// A developer aid for auditioning loop points: plays <see cref="audioSource"/> from its first frame,
/// jumps back to <see cref="loopStart"/> exactly when the playhead reaches <see cref="loopEnd"/>, and
/// on a performed input action (<see cref="JumpTime"/>) moves the playhead to <see cref="jumpTime"/>.
/// </summary>
public sealed class MusicLoopTester : Component
{
    public AudioSource? audioSource;
    public float loopStart;
    public float loopEnd;
    public float jumpTime;

    public void JumpTime(InputActionContext context)
    {
        if (!context.Performed || audioSource is null)
        {
            return;
        }

        audioSource.PlaybackTime = jumpTime;
    }

    protected override void Start()
    {
        audioSource?.Play();
    }

    protected override void Update()
    {
        if (audioSource?.Clip is not null && audioSource.PlaybackTime >= loopEnd)
        {
            audioSource.PlaybackTime = loopStart;
        }
    }
}
