using System.Numerics;
using GameFramework.Core.Characters;
using GameFramework.Core.Characters.Presentation;
using GameFramework.Core.Pooling;
using Spinbrawl.Engine.Animation;
using Spinbrawl.Engine.Mathematics;

namespace Spinbrawl.Content.Characters;

/// <summary>
/// The six kinds' data, their database, their painted sprites and animator controllers, and
/// Pippet's tail. Built once, on first use, and kept for the whole process: the data objects are
/// the ones character select edits in memory, so every scene and runtime must share them.
/// </summary>
public sealed class CharacterCatalog
{
    private static CharacterCatalog? _shared;

    private readonly CharacterSprites[] _sprites;
    private readonly AnimatorController[] _controllers;

    private CharacterCatalog()
    {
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
            Database.characters.Add(CreateData(look, _sprites[i], _controllers[i]));
        }

        Database.OnEnable(null);
    }

    /// <summary>The process's one catalog.</summary>
    public static CharacterCatalog Shared => _shared ??= new CharacterCatalog();

    public CharacterDatabase Database { get; }

    public PippetTailArt PippetTail { get; }

    /// <summary>Where Pippet's tail sits on the character, in local units: behind and a little below the centre.</summary>
    public static Vector2 PippetTailOffset { get; } = new(-0.32f, -0.08f);

    public CharacterSprites Sprites(CharacterType type) => _sprites[(int)type];

    public AnimatorController Controller(CharacterType type) => _controllers[(int)type];

    private static CharacterData CreateData(CharacterLook look, CharacterSprites sprites, AnimatorController controller)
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
            healthBarTheme = new HealthBarTheme { borderOuter = look.Outline, borderInner = look.Highlight, fill = look.Body },
            spinDashTheme = new SpinDashTheme { color = Color.Lerp(look.Body, look.Accent, 0.35f).WithAlpha(0.85f) },
            AccessoryPool = pippet ? PoolType.PippetTail : PoolType.None,
            AccessoryLocalOffset = pippet ? PippetTailOffset : Vector2.Zero,
        };
    }
}
