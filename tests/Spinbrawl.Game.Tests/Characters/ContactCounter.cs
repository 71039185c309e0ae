using Spinbrawl.Engine.Core;
using Spinbrawl.Engine.Physics;

namespace Spinbrawl.Game.Tests.Characters;

/// <summary>Counts the contacts its object's colliders begin, with walls and with other characters apart.</summary>
internal sealed class ContactCounter : Component, ICollisionEnterHandler
{
    public int WallContacts { get; private set; }

    public int CharacterContacts { get; private set; }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision.OtherObject.CompareTag("Player"))
        {
            CharacterContacts++;
        }
        else
        {
            WallContacts++;
        }
    }
}
