using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.PowerUps;

namespace Spinbrawl.Content.Menus;

/// <summary>
/// What the menu scenes are made of, shared by every load: the menus' own pictures, the characters'
/// data (the very objects the character page edits and the match reads), the power-up icons, and the
/// arena's sky, hills and floor behind the main page.
/// </summary>
public sealed class MenuContent
{
    public MenuContent(ArenaArt arena, ArenaLayout layout)
    {
        ArgumentNullException.ThrowIfNull(arena);
        ArgumentNullException.ThrowIfNull(layout);
        Arena = arena;
        Layout = layout;
        Art = new MenuArt();
    }

    public MenuArt Art { get; }

    public ArenaArt Arena { get; }

    public ArenaLayout Layout { get; }

    public CharacterCatalog Characters => ContentLibrary.Shared.Characters;

    public PowerUpArt PowerUps => ContentLibrary.Shared.PowerUps.Art;
}
