using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Content.Physics;

/// <summary>
/// The project's physics layers and the one collision matrix, applied to every runtime the game
/// registers with. Characters move between "PlayerNormal" (play), "OnlyWallsColls" (stunned and
/// bouncing: only the arena holds them) and "NoCollisions" (dead and teleporting). A falling
/// monitor ("MonitorFalling") meets the arena and other monitors, falling or armed ("Default"), so it
/// can land on a box, but passes through characters until it arms and turns "Default".
/// <code>
///                 Default Water Ground Wall PlayerNormal OnlyWallsColls NoCollisions MonitorFalling
/// Default            x            x     x        x                                       x
/// Water                                          x
/// Ground             x                           x             x                         x
/// Wall               x                           x             x                         x
/// PlayerNormal       x      x     x     x        x
/// OnlyWallsColls                  x     x
/// NoCollisions
/// MonitorFalling     x            x     x                                                x
/// </code>
/// A carrier's bubble ("CarrierBubble") meets only "PlayerNormal". Unnamed layers touch nothing.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int Water = 4;
    public const int Ground = 6;
    public const int Wall = 7;
    public const int PlayerNormal = 8;
    public const int OnlyWallsColls = 9;
    public const int NoCollisions = 10;
    public const int MonitorFalling = 11;
    public const int CarrierBubble = 12;

    public static void Apply(CollisionLayers layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        for (int layer = 0; layer < CollisionLayers.Count; layer++)
        {
            layers.SetCollidesWithNothing(layer);
        }

        layers.SetName(Default, "Default");
        layers.SetName(Water, "Water");
        layers.SetName(Ground, "Ground");
        layers.SetName(Wall, "Wall");
        layers.SetName(PlayerNormal, "PlayerNormal");
        layers.SetName(OnlyWallsColls, "OnlyWallsColls");
        layers.SetName(NoCollisions, "NoCollisions");
        layers.SetName(MonitorFalling, "MonitorFalling");
        layers.SetName(CarrierBubble, "CarrierBubble");

        Touch(layers, Default, Default, Ground, Wall, PlayerNormal, MonitorFalling);
        Touch(layers, Water, PlayerNormal);
        Touch(layers, Ground, PlayerNormal, OnlyWallsColls, MonitorFalling);
        Touch(layers, Wall, PlayerNormal, OnlyWallsColls, MonitorFalling);
        Touch(layers, PlayerNormal, PlayerNormal);
        Touch(layers, MonitorFalling, MonitorFalling);
        Touch(layers, CarrierBubble, PlayerNormal);
    }

    private static void Touch(CollisionLayers layers, int layer, params int[] others)
    {
        foreach (int other in others)
        {
            layers.SetCollision(layer, other, true);
        }
    }
}
