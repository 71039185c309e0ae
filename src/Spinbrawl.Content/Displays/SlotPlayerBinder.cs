using GameFramework.Components.Characters.Identity;
using GameFramework.Components.UI;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Displays;

/// <summary>
/// Keeps a slot's invincibility displays on the slot's player: whenever the slot takes a character or
/// lets it go, their player becomes that character's identity or none.
/// </summary>
internal sealed class SlotPlayerBinder : Component
{
    public PlayerJoinSlot? slot;
    public PlayerSlotUI? slotUi;
    public UIStarSpawner? stars;

    private SceneObject? _bound;

    protected override void Update()
    {
        SceneObject? current = slot is { IsOccupied: true } ? slot.CurrentCharacter : null;
        if (ReferenceEquals(current, _bound))
        {
            return;
        }

        _bound = current;
        CharacterIdentity? identity = current?.GetComponent<CharacterIdentity>();
        if (slotUi is not null)
        {
            slotUi.playerIdentity = identity;
        }

        if (stars is not null)
        {
            stars.playerIdentity = identity;
        }
    }
}
