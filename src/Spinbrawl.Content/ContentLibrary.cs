using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Carriers;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Combat;
using Spinbrawl.Content.Displays;
using Spinbrawl.Content.Match;
using Spinbrawl.Content.PowerUps;
using Spinbrawl.Content.Presentation;

namespace Spinbrawl.Content;

/// <summary>
/// The content every scene shares, painted and described once per process, on first use, by whichever
/// thread asks first (the others wait for it): the kinds' catalog with each kind's goal-sign controller,
/// the goal-sign, shield, power-up and star templates, the animal carriers of the match arena and the
/// screen's art. Nothing is written into it after it
/// is built, except the kinds' speeds and health that the character page edits in memory, which every
/// scene then reads.
/// </summary>
public sealed class ContentLibrary
{
    private static readonly Lazy<ContentLibrary> _shared = new(() => new ContentLibrary(), LazyThreadSafetyMode.ExecutionAndPublication);

    private static int _built;

    private ContentLibrary()
    {
        Interlocked.Increment(ref _built);
        GoalSigns = new GoalSignTemplates(GoalSignArt.Paint());
        Characters = new CharacterCatalog(GoalSigns);
        Combat = new CombatTemplates(new ShieldArt());
        PowerUps = new PowerUpTemplates(new PowerUpArt(), Characters.Database);
        Carriers = new CarrierTemplates(new CarrierArt(), PowerUps.Art, ArenaLayout.Match);
        Stars = new StarTemplates(new DisplayArt());
        Screen = new PresentationArt();
    }

    /// <summary>The process's one library.</summary>
    public static ContentLibrary Shared => _shared.Value;

    /// <summary>How many libraries this process has built: one once any content was asked for.</summary>
    public static int BuildCount => Volatile.Read(ref _built);

    public CharacterCatalog Characters { get; }

    public GoalSignTemplates GoalSigns { get; }

    public CombatTemplates Combat { get; }

    public PowerUpTemplates PowerUps { get; }

    /// <summary>The animals and their carriers and bubbles, for the match arena.</summary>
    public CarrierTemplates Carriers { get; }

    public StarTemplates Stars { get; }

    public PresentationArt Screen { get; }
}
