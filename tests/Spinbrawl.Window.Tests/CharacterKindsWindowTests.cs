/*
 * Adds the demo characters to the arena and checks that each is drawn in its kind's body colour
 * where its transform is. It takes up to four screenshots and gathers the names of the characters
 * recognised in any of them. It passes once all six have been seen, not necessarily in the same
 * picture.
 */
using System.Numerics;
using GameFramework.Components.Characters.Identity;
using Spinbrawl.Content;
using Spinbrawl.Content.Arena;
using Spinbrawl.Content.Characters;
using Spinbrawl.Content.Match;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Rendering;

namespace Spinbrawl.Window.Tests;

[Collection(WindowCollection.Name)]
public class CharacterKindsWindowTests(WindowFixture window)
{
    [WindowFact]
    public void TheSixKindsRollInTheArenaEachDrawnInItsOwnColourWhereItsBodyIs()
    {
        using var session = new WindowSession(window, "character-kinds");
        session.Load(GameScenes.Demo);
        List<CharacterIdentity> characters = ArenaCharacterDemo.Add(session.Runtime, session.App.Scenes.Match)
            .Select(c => c.GetComponent<CharacterIdentity>()!).ToList();
        session.RunFrames(90);
        Camera camera = session.Runtime.Rendering.MainCamera!;
        Assert.Equal(6, characters.Count);
        // Keyed by display name, so the final count can reach six only if the names differ.
        var seen = new HashSet<string>();
        var shots = new List<string>();

        // Several pictures apart in time: a fast ball may be passing behind the demo panel in one of them.
        for (int i = 0; i < 4 && seen.Count < characters.Count; i++)
        {
            Screenshot shot = session.TakeScreenshot($"kinds-{i}");
            shots.Add(shot.Path);
            float unitPixels = shot.Height / (2f * camera.OrthographicSize);
            // At 0.7 of the radius the square's corners just stay within the ball.
            int half = (int)(CharacterTemplate.BallRadius * unitPixels * 0.7f);
            foreach (CharacterIdentity character in characters)
            {
                Vector2 s = camera.WorldToScreenPoint(character.Transform.Position);
                var body = CharacterLooks.For(character.Type).Body;
                // The threshold is an eighth of the square: with half at 20, more than 200 of 1600
                // pixels, leaving room for other details drawn on the body.
                if (shot.CountNear((int)s.X - half, (int)s.Y - half, 2 * half, 2 * half, body, 20) > half * half / 2)
                {
                    seen.Add(character.DisplayName);
                }
            }

            session.RunFrames(25);
        }

        Assert.True(seen.Count == characters.Count, $"seen only {string.Join(", ", seen)} in {string.Join(", ", shots)}");
    }
}
