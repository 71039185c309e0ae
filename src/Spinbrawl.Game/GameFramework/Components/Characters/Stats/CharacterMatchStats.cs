using GameFramework.Core.Characters.Stats;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Stats;

/// <summary>Collects a character's match figures; nothing in the game feeds it yet, so they stay 0.</summary>
public sealed class CharacterMatchStats : Component, ICharacterMatchStats
{
    public float maxSpeed;
    public int totalHits;
    public float timeAlive;

    public float MaxSpeed => maxSpeed;

    public int TotalHits => totalHits;

    public float TimeAlive => timeAlive;

    public void AddHit() => totalHits++;

    public void RegisterSpeed(float speed)
    {
        if (speed > maxSpeed)
        {
            maxSpeed = speed;
        }
    }

    public void Tick(float deltaTime) => timeAlive += deltaTime;
}
