using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Generic.States;
using Spinbrawl.Engine.Core;

namespace GameFramework.Debugging.CharacterStateTester;

/// <summary>
/// A developer panel's logic: its buttons force the character of <see cref="currentType"/> into its idle,
/// spin, stun (one second) or death state. The character's state machine and factory are cached on the
/// first frame and on every <see cref="SetCharacter"/>; a kind without an entry or bootstrapper is
/// reported and the previously cached character stays the one driven. A death is final.
/// </summary>
public sealed class CharacterStateTester : Component
{
    public List<CharacterEntry>? characters = new();
    public CharacterType currentType;

    private CharacterStateMachine? sm;
    private ICharacterStateFactory? factory;

    public CharacterType CurrentType => currentType;

    public List<CharacterEntry>? GetCharacters() => characters;

    public void SetCharacter(CharacterType type)
    {
        currentType = type;
        CacheCurrent();
    }

    public void SetIdle()
    {
        if (sm is not null && factory is not null)
        {
            sm.ChangeState(factory.Idle());
        }
    }

    public void SetSpin()
    {
        if (sm is not null && factory is not null)
        {
            sm.ChangeState(factory.Spin());
        }
    }

    public void SetStun()
    {
        if (sm is not null && factory is not null)
        {
            sm.ChangeState(factory.Stun(1.0f));
        }
    }

    public void SetDeath()
    {
        if (sm is not null && factory is not null)
        {
            sm.ChangeState(factory.Death());
        }
    }

    protected override void Start() => CacheCurrent();

    private void CacheCurrent()
    {
        if (characters is null || characters.Count == 0)
        {
            Log.Error("Characters list is empty");
            return;
        }

        CharacterEntry? entry = null;
        for (int i = 0; i < characters.Count; i++)
        {
            if (characters[i].type == currentType)
            {
                entry = characters[i];
                break;
            }
        }

        if (entry?.bootstrapper is not { } bootstrapper)
        {
            Log.Error($"No bootstrapper assigned for {currentType}");
            return;
        }

        sm = bootstrapper.GetStateMachine();
        factory = bootstrapper.GetStateFactory();
    }
}
