using GameFramework.Core.Characters.Oxygen;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.Oxygen;

/// <summary>
/// Oxygen of the character whose collider sits on this object: full when it wakes and whenever it
/// enters water, drained by scaled game time every frame while under water (below zero too), and
/// flagged once when it first reaches zero or less after a reset. Running out changes nothing else.
/// </summary>
public class CharacterOxygenHandler : Component, ICharacterOxygen
{
    /// <summary>Full oxygen, seconds of breath (editor-set).</summary>
    public float maxOxygen = 10f;

    private float _current;
    private bool _isUnderWater;
    private bool _hasTriggeredDeath;

    public float Current => _current;

    public float Max => maxOxygen;

    public bool IsDepleted => _current <= 0f;

    internal bool IsUnderWater => _isUnderWater;

    /// <summary>True once the oxygen has run out since the last <see cref="Reset"/>.</summary>
    internal bool HasTriggeredDeath => _hasTriggeredDeath;

    public void Consume(float amount) => _current = Math.Max(0f, _current - amount);

    public void Refill(float amount) => _current = Math.Min(maxOxygen, _current + amount);

    public void Reset()
    {
        _current = maxOxygen;
        _hasTriggeredDeath = false;
    }

    public void EnterWater() => _isUnderWater = true;

    public void ExitWater() => _isUnderWater = false;

    protected override void Awake() => _current = maxOxygen;

    protected override void Update()
    {
        if (!_isUnderWater)
        {
            return;
        }

        _current -= Time.DeltaTime;
        if (_current <= 0f && !_hasTriggeredDeath)
        {
            _hasTriggeredDeath = true;
        }
    }
}
