namespace GameFramework.Core.Characters.Stats;

/// <summary>A character's top speed, hit count and time alive in a match.</summary>
public interface ICharacterMatchStats
{
    float MaxSpeed { get; }

    int TotalHits { get; }

    float TimeAlive { get; }

    void AddHit();

    /// <summary>Keeps the highest speed registered.</summary>
    void RegisterSpeed(float speed);

    void Tick(float deltaTime);
}
