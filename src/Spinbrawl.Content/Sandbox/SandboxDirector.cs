using GameFramework.Components;
using GameFramework.Components.Characters.Generic;
using GameFramework.Components.Characters.Generic.Testing;
using GameFramework.Debugging.CharacterStateTester;
using GameFramework.Debugging.Player;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Sandbox;

/// <summary>
/// Fills in the sandbox's references to its characters, which exist only once the join desk has placed
/// them: on its first frame it joins <see cref="players"/> players, then gives their bootstrappers to the
/// state tester (the first one driven) and the first to the state logger, their transforms to the
/// camera zoom, and the first to the state tag. It must start after the player slots (which show their
/// join view when they start) and before the tester and the logger (which read their references when
/// they start): the scene builder creates it between them.
/// </summary>
public sealed class SandboxDirector : Component
{
    public PlayerJoinSpawner? desk;
    public int players = 3;
    public CharacterStateTester? tester;
    public PlayerStateLogger? logger;
    public DynamicCameraZoom? zoom;
    public FollowTarget? stateTag;

    private readonly List<CharacterBootstrapper> _characters = new();

    /// <summary>The characters the sandbox placed, in slot order.</summary>
    public IReadOnlyList<CharacterBootstrapper> Characters => _characters;

    protected override void Start()
    {
        if (desk is null)
        {
            Log.Error("SandboxDirector: no join desk.");
            return;
        }

        for (int i = 0; i < players && i < desk.slots.Length; i++)
        {
            desk.JoinPlayer(i);
            if (desk.slots[i].CurrentCharacter?.GetComponent<CharacterBootstrapper>() is { } character)
            {
                _characters.Add(character);
            }
        }

        if (_characters.Count == 0)
        {
            return;
        }

        if (tester is not null)
        {
            tester.characters = new List<CharacterEntry>();
            foreach (CharacterBootstrapper character in _characters)
            {
                tester.characters.Add(new CharacterEntry { type = character.CharacterData!.Type, bootstrapper = character });
            }

            tester.currentType = tester.characters[0].type;
        }

        if (logger is not null)
        {
            logger.character = _characters[0];
        }

        if (zoom is not null)
        {
            zoom._targets = new List<Transform>();
            foreach (CharacterBootstrapper character in _characters)
            {
                zoom._targets.Add(character.Transform);
            }
        }

        if (stateTag is not null)
        {
            stateTag.target = _characters[0].Transform;
        }
    }
}
