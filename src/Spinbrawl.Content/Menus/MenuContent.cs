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
    internal MenuContent(ArenaArt arena, ArenaLayout layout, ContentLibrary library)
    {
        ArgumentNullException.ThrowIfNull(arena);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(library);
        Arena = arena;
        Layout = layout;
        Characters = library.Characters;
        PowerUps = library.PowerUps.Art;
        Art = new MenuArt(library.Screen);
    }

    public MenuArt Art { get; }

    public ArenaArt Arena { get; }

    public ArenaLayout Layout { get; }

    public CharacterCatalog Characters { get; }

    public PowerUpArt PowerUps { get; }
}
