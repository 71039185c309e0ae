using GameFramework.Events;
using GameFramework.Events.Game;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.PowerUps;

/// <summary>
/// Sends the animal carriers: from the end of the level intro to the end of the match, one carrier every
/// <see cref="Interval"/> seconds of game time (the first one interval after the intro), each time by a
/// coin flip from the ground spawner or the flying one. A second intro end starts the count again, but
/// an intro whose match ended before it did (a countdown started early, a fight over within seconds)
/// sends none at its end.
/// </summary>
public sealed class CarrierSpawnOrchestrator : Component
{
    private readonly Action<LevelIntroFinishedEvent> _onIntroFinished;
    private readonly Action<MatchEndedEvent> _onMatchEnded;

    private float _interval = 1f;
    private GroundCarrierSpawner? _groundSpawner;
    private FlyingCarrierSpawner? _flyingSpawner;
    private float _timer;
    private bool _isSpawning;

    /// <summary>Set by a match end heard while no carriers were being sent; the next intro end then starts nothing.</summary>
    private bool _endedBeforeIntro;

    public CarrierSpawnOrchestrator()
    {
        _onIntroFinished = OnIntroFinished;
        _onMatchEnded = OnMatchEnded;
    }

    /// <summary>Seconds between two carriers.</summary>
    public float Interval
    {
        get => _interval;
        set => _interval = value;
    }

    public GroundCarrierSpawner? GroundSpawner
    {
        get => _groundSpawner;
        set => _groundSpawner = value;
    }

    public FlyingCarrierSpawner? FlyingSpawner
    {
        get => _flyingSpawner;
        set => _flyingSpawner = value;
    }

    public bool IsSpawning => _isSpawning;

    /// <summary>Starts counting toward the first carrier from now.</summary>
    public void StartSpawning()
    {
        _timer = 0f;
        _isSpawning = true;
    }

    public void StopSpawning() => _isSpawning = false;

    protected override void OnEnable()
    {
        EventBus.Subscribe(_onMatchEnded);
        EventBus.Subscribe(_onIntroFinished);
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe(_onMatchEnded);
        EventBus.Unsubscribe(_onIntroFinished);
    }

    protected override void Update()
    {
        if (!_isSpawning)
        {
            return;
        }

        _timer += Time.DeltaTime;
        if (_timer >= _interval)
        {
            // The excess is dropped: carriers keep to whole intervals from the last one.
            _timer = 0f;
            SpawnOne();
        }
    }

    private void SpawnOne()
    {
        if (Runtime.Random.Value > 0.5f)
        {
            _groundSpawner?.Spawn();
        }
        else
        {
            _flyingSpawner?.Spawn();
        }
    }

    private void OnIntroFinished(LevelIntroFinishedEvent e)
    {
        if (_endedBeforeIntro)
        {
            _endedBeforeIntro = false;
            return;
        }

        StartSpawning();
    }

    private void OnMatchEnded(MatchEndedEvent e)
    {
        _endedBeforeIntro |= !_isSpawning;
        StopSpawning();
    }
}
