using System.Numerics;
using System.Reflection;
using Game.UI;
using GameFramework.Components.Characters.Identity;
using GameFramework.Components.UI;
using GameFramework.Debugging.CharacterStateTester;
using GameFramework.Events;
using Spinbrawl.Content;
using Spinbrawl.Content.Displays;
using Spinbrawl.Content.Sandbox;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Mathematics;
using Spinbrawl.Engine.Ui;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class SandboxWindowTests(WindowFixture window)
{
    /// <summary>
    /// The sandbox with its characters rolling, one of them invincible (its slot glowing under stars, an
    /// aura and orbital stars around it in the arena) and Hollowfen's dialogue box open on its first line.
    /// </summary>
    [WindowFact]
    public void TheSandboxShowsTheDialogueOpenAndTheStarsOut()
    {
        EventBus.Clear();
        using var session = new WindowSession(window, "sandbox");
        try
        {
            session.Load(GameScenes.Sandbox);
            session.RunFrames(10);

            // A scripted mouse or key cannot reach the real window: these are the methods the buttons and the talk input call.
            CharacterStateTester tester = session.Runtime.Objects.FindFirst<CharacterStateTester>()!;
            foreach (CharacterEntry entry in tester.GetCharacters()!)
            {
                tester.SetCharacter(entry.type);
                tester.SetSpin();
            }

            // The one nearest the middle of the picture, where the panels at the sides cover nothing, turns invincible.
            session.RunFrames(30);
            Vector2 middle = session.Runtime.Rendering.MainCamera!.Transform.Position;
            CharacterEntry star = tester.GetCharacters()!.OrderBy(e => Vector2.Distance(e.bootstrapper!.Transform.Position, middle)).First();
            tester.SetCharacter(star.type);
            PlayerSlotUI slotDisplay = FindAll<PlayerSlotUI>(session).Single(s => ReferenceEquals(s.playerIdentity, star.bootstrapper!.GetComponent<CharacterIdentity>()));
            RectF slot = slotDisplay.Transform.Parent!.SceneObject.GetComponent<Image>()!.ScreenRect;
            int goldBefore = Gold(session.TakeScreenshot("rolling"), slot);

            session.Runtime.Objects.FindFirst<SandboxControls>()!.InvincibilityOn();
            Dialogue dialogue = session.Runtime.Objects.FindFirst<Dialogue>()!;
            typeof(Dialogue).GetMethod("HandleInput", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(dialogue, null);
            session.RunFrames(40);

            Screenshot shot = session.TakeScreenshot("dialogue-and-stars");
            Assert.True(shot.DistinctColours() > 80, $"the picture looks blank: {shot}");

            RectF box = dialogue.dialogueRoot!.GetComponent<Image>()!.ScreenRect;
            int moss = shot.CountNear((int)box.X, (int)box.Y, 130, (int)box.Height, SandboxArt.Moss, 30);
            Assert.True(moss > 800, $"Hollowfen's portrait: {moss} pixels in {shot}");
            int letters = shot.CountNear((int)box.X + 130, (int)box.Y + 40, (int)box.Width - 140, (int)box.Height - 40, Color.White, 40);
            Assert.True(letters > 150, $"the typed line: {letters} white pixels in {shot}");
            Assert.StartsWith(dialogue.dialogueText!.Text, DialogueBox.Lines[0].text);

            int gold = Gold(shot, slot);
            Assert.True(gold - goldBefore > 400, $"the glowing slot and its stars: {goldBefore} then {gold} gold pixels in {shot}");
        }
        finally
        {
            EventBus.Clear();
        }
    }

    private static List<T> FindAll<T>(WindowSession session)
        where T : class
    {
        var found = new List<T>();
        session.Runtime.Objects.FindAll(found);
        return found;
    }

    /// <summary>Gold and pale gold pixels on the slot's own panel (whose life count is gold too, in both pictures).</summary>
    private static int Gold(Screenshot shot, RectF slot) =>
        shot.CountNear((int)slot.X, (int)slot.Y, (int)slot.Width, (int)slot.Height, DisplayArt.Gold, 60)
        + shot.CountNear((int)slot.X, (int)slot.Y, (int)slot.Width, (int)slot.Height, DisplayArt.PaleGold, 40);
}
