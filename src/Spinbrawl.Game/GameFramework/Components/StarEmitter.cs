using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Routines;

namespace GameFramework.Components;

/// <summary>
/// The timed routine a star spawner runs on its own component: one star at once, then one every
/// 1 / rate seconds of game time, the interval taken once when it starts; a rate of zero or below places
/// none. At most one routine runs; stopping a stopped emitter does nothing.
/// </summary>
internal sealed class StarEmitter
{
    private readonly Component _owner;
    private readonly Action _spawnStar;
    private RoutineHandle _routine;

    public StarEmitter(Component owner, Action spawnStar)
    {
        _owner = owner;
        _spawnStar = spawnStar;
    }

    public void Start(float starsPerSecond)
    {
        if (!_routine.IsRunning)
        {
            _routine = _owner.StartRoutine(Emit(starsPerSecond));
        }
    }

    public void Stop()
    {
        _owner.StopRoutine(_routine);
        _routine = default;
    }

    private IEnumerator<Wait> Emit(float starsPerSecond)
    {
        if (!(starsPerSecond > 0f))
        {
            yield break;
        }

        float interval = 1f / starsPerSecond;
        while (true)
        {
            _spawnStar();
            yield return Wait.ForSeconds(interval);
        }
    }
}
