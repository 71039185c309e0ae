/*
 * Selects, together with IsTrigger, which callback ContactDispatcher delivers for an event.
 */
namespace Spinbrawl.Engine.Physics;

internal enum ContactEventKind
{
    Enter,
    Stay,
    Exit,
}
