using GameFramework.Core.Characters.Generic.States;
using GameFramework.Core.Combat;
using GameFramework.Core.Player.States.Concrete;
using Spinbrawl.Engine.Core;

namespace GameFramework.Components.Characters.Generic.Combat;

/// <summary>A character attacks only while its counter state is current; in every other state it brings no attack.</summary>
public sealed class CharacterAttackProvider : Component, IAttackProvider
{
    private static readonly AttackData Counter = new()
    {
        Type = AttackType.Contact,
        Skill = SkillType.Counter,
        Damage = 0,
        Stun = 1f,
    };

    private CharacterStateMachine? _stateMachine;

    public void Initialize(CharacterStateMachine stateMachine) => _stateMachine = stateMachine;

    public AttackData GetAttack() => _stateMachine?.CurrentState is CharacterCounterState ? Counter : default;
}
