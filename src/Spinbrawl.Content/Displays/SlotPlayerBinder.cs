using GameFramework.Components.Characters.Identity;
using GameFramework.Components.UI;
using GameFramework.Core.Enums;
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Content.Displays;

/// <summary>
/// Keeps a slot's invincibility displays on the slot's player: whenever the slot announces that it took a
/// character or let it go, their player becomes that character's identity or none.
/// </summary>
internal sealed class SlotPlayerBinder : Component
{
    public PlayerJoinSlot? slot;
    public PlayerSlotUI? slotUi;
    public UIStarSpawner? stars;

    private Action<PlayerJoinSlot>? _onChanged;
    private PlayerJoinSlot? _listened;
    private SceneObject? _bound;

    protected override void OnEnable()
    {
        _onChanged ??= Bind;
        _listened = slot;
        if (_listened is not null)
        {
            _listened.CharacterChanged += _onChanged;
            Bind(_listened);
        }
    }

    protected override void OnDisable()
    {
        if (_listened is not null)
        {
            _listened.CharacterChanged -= _onChanged;
            _listened = null;
        }
    }

    private void Bind(PlayerJoinSlot changed)
    {
        SceneObject? current = changed.IsOccupied ? changed.CurrentCharacter : null;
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
