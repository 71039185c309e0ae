using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Platform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Spinbrawl.Bench;

/// <summary>
/// The world of <see cref="PhysicsBenchScene"/> (the same walls, balls, materials, masses, body
/// settings and gravity as a force on each body) in bare Aether.Physics2D, stepped once a frame from a component's FixedUpdate in an
/// otherwise empty runtime, counting begun and ended contacts and every touching contact after the
/// step (the bare work behind enter, exit and stay callbacks). Measured in the same process and the
/// same way as "physics", the two frame rates compare the engine's step with Aether's own.
/// </summary>
public static class AetherBenchScene
{
    public const string SceneName = "BENCH_Aether";

    public static void Load(HeadlessHost host)
    {
        host.Runtime.Time.FixedDeltaTime = HeadlessHost.DefaultFrame;
        host.Runtime.Scenes.Register(SceneName, rt => rt.CreateObject("Aether World").AddComponent<BareWorld>());
        host.Runtime.Scenes.LoadImmediately(SceneName);
    }

    private sealed class BareWorld : Component
    {
        private readonly World _world = new(AetherVector2.Zero);
        private readonly List<Body> _balls = new();

        public int Events { get; private set; }

        protected override void Awake()
        {
            Wall(0f, -8.5f, 32f, 1f);
            Wall(0f, 8.5f, 32f, 1f);
            Wall(-15.5f, 0f, 1f, 16f);
            Wall(15.5f, 0f, 1f, 16f);
            for (int i = 0; i < 6; i++)
            {
                Body ball = _world.CreateBody(new AetherVector2(-10f + (i * 4f), (i % 3) * 2f), 0f, BodyType.Dynamic);
                ball.SleepingAllowed = false;
                ball.IgnoreGravity = true;
                ball.IgnoreCCD = true;
                Fixture f = ball.CreateCircle(0.6f, 1f);
                f.Friction = 0.3f;
                f.Restitution = 0.9f;
                float computed = ball.Mass, inertia = ball.Inertia;
                ball.Mass = 1f;
                ball.Inertia = inertia / computed;
                ball.LinearVelocity = new AetherVector2(7f - (i * 2.5f), 4f + i);
                _balls.Add(ball);
            }

            _world.ContactManager.BeginContact = OnBegin;
            _world.ContactManager.EndContact = OnEnd;
        }

        protected override void FixedUpdate()
        {
            // Gravity as the engine gives it: a force on each body, so both worlds move alike.
            for (int i = 0; i < _balls.Count; i++)
            {
                _balls[i].ApplyForce(new AetherVector2(0f, -9.81f * _balls[i].Mass));
            }

            _world.Step(Time.DeltaTime);
            ContactListHead head = _world.ContactList;
            for (Contact c = head.Next; !ReferenceEquals(c, head); c = c.Next)
            {
                if (c.IsTouching)
                {
                    Events++;
                }
            }
        }

        private bool OnBegin(Contact contact)
        {
            Events++;
            return true;
        }

        private void OnEnd(Contact contact) => Events++;

        private void Wall(float x, float y, float width, float height)
        {
            Body wall = _world.CreateBody(new AetherVector2(x, y), 0f, BodyType.Static);
            wall.IgnoreCCD = true;
            // The engine's default surface: friction 0.4, no bounce.
            wall.CreateRectangle(width, height, 1f, AetherVector2.Zero).Friction = 0.4f;
        }
    }
}
