using System.Numerics;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Pooling;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Characters;

/// <summary>
/// The six kinds' data, their database, their painted sprites and animator controllers, and
/// Pippet's tail, each kind's data carrying its goal-sign controller from the start. Built once per
/// process by the <see cref="ContentLibrary"/>: the data objects are the ones character select edits in
/// memory, so every scene and runtime must share them.
/// </summary>
public sealed class CharacterCatalog
{
    private readonly CharacterSprites[] _sprites;
    private readonly AnimatorController[] _controllers;

    internal CharacterCatalog(GoalSignTemplates goalSigns)
    {
        ArgumentNullException.ThrowIfNull(goalSigns);
        int count = CharacterLooks.All.Count;
        _sprites = new CharacterSprites[count];
        _controllers = new AnimatorController[count];
        Database = new CharacterDatabase();
        PippetTail = PippetTailArt.Paint(CharacterLooks.For(CharacterType.Pippet));
        for (int i = 0; i < count; i++)
        {
            CharacterLook look = CharacterLooks.All[i];
            _sprites[i] = CharacterSprites.Paint(look);
            _controllers[i] = CharacterAnimators.Build(_sprites[i]);
            Database.characters.Add(CreateData(look, _sprites[i], _controllers[i], goalSigns.Controller(look.Type)));
        }

        Database.OnEnable(null);
    }

    public CharacterDatabase Database { get; }

    public PippetTailArt PippetTail { get; }

    /// <summary>Where Pippet's tail sits on the character, in local units: behind and a little below the centre.</summary>
    public static Vector2 PippetTailOffset { get; } = new(-0.32f, -0.08f);

    public CharacterSprites Sprites(CharacterType type) => _sprites[(int)type];

    public AnimatorController Controller(CharacterType type) => _controllers[(int)type];

    private static CharacterData CreateData(CharacterLook look, CharacterSprites sprites, AnimatorController controller, AnimatorController goalSign)
    {
        bool pippet = look.Type == CharacterType.Pippet;
        return new CharacterData
        {
            Type = look.Type,
            displayName = look.DisplayName,
            portraitSprite = sprites.Portrait,
            portraitSelectedSprite = sprites.PortraitSelected,
            lifeIconSprite = sprites.LifeIcon,
            selectAnimator = controller,
            animatorController = controller,
            goalSignAnimatorController = goalSign,
            healthBarTheme = new HealthBarTheme { borderOuter = look.Outline, borderInner = look.Highlight, fill = look.Body },
            spinDashTheme = new SpinDashTheme { color = Color.Lerp(look.Body, look.Accent, 0.35f).WithAlpha(0.85f) },
            AccessoryPool = pippet ? PoolType.PippetTail : PoolType.None,
            AccessoryLocalOffset = pippet ? PippetTailOffset : Vector2.Zero,
        };
    }
}
