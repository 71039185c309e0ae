using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components;

/// <summary>
/// The timed routine a star spawner runs on its own component: one star at once, then one every
/// 1 / rate seconds of game time, the interval taken once when it starts; a rate of zero or below places
/// none. At most one run at a time; stopping a stopped emitter does nothing. Made with its component,
/// it allocates nothing when it runs.
/// </summary>
internal sealed class StarEmitter
{
    private readonly ReusableRoutine _routine;
    private readonly Action _spawnStar;
    private float _interval;

    public StarEmitter(Component owner, Action spawnStar)
    {
        _spawnStar = spawnStar;
        _routine = new ReusableRoutine(owner, Step);
    }

    public void Start(float starsPerSecond)
    {
        if (_routine.IsRunning || !(starsPerSecond > 0f))
        {
            return;
        }

        _interval = 1f / starsPerSecond;
        _routine.Restart();
    }

    public void Stop() => _routine.Stop();

    private bool Step(int index, out Wait wait)
    {
        _spawnStar();
        wait = Wait.ForSeconds(_interval);
        return true;
    }
}
