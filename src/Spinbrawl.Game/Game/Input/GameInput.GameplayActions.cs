/*
 * Gives callers a view of one GameInput's Gameplay map: its action, its enabled switch and its
 * callback list. The struct holds just a reference to the wrapper, so copies of it act on the same
 * map and the same callbacks.
 */
using Spinbrawl.Engine.Input;

namespace Game.Input;

public partial class GameInput
{
    /// <summary>The "Gameplay" map of a <see cref="GameInput"/>.</summary>
    public readonly struct GameplayActions
    {
        private readonly GameInput m_Wrapper;

        public GameplayActions(GameInput wrapper)
        {
            m_Wrapper = wrapper;
        }

        public InputAction Newaction => m_Wrapper.m_Gameplay_Newaction;

        public bool enabled => Get().Enabled;

        public static implicit operator InputActionMap(GameplayActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_Gameplay;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        public void AddCallbacks(IGameplayActions? instance) => m_Wrapper.m_GameplayCallbacks.Add(instance);

        public void RemoveCallbacks(IGameplayActions instance) => m_Wrapper.m_GameplayCallbacks.Remove(instance);

        /// <summary>
        /// Unhooks the instances added before, then hooks this one; null leaves the map with no
        /// callbacks.
        /// </summary>
        public void SetCallbacks(IGameplayActions? instance) => m_Wrapper.m_GameplayCallbacks.Set(instance);
    }
}
