/*
 * Gives callers a lightweight view of one action map and connects callback objects to its action.
 * The struct holds only a reference to its GameInput, where the map, the action and the list of
 * registered callbacks live, so all copies made from one wrapper share the same registrations.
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

        /// <summary>
        /// The list guards against double subscription: adding the same instance again changes
        /// nothing, so each phase reaches it once.
        /// </summary>
        public void AddCallbacks(IGameplayActions? instance)
        {
            if (instance is null || m_Wrapper.m_GameplayActionsCallbackInterfaces.Contains(instance))
            {
                return;
            }

            m_Wrapper.m_GameplayActionsCallbackInterfaces.Add(instance);
            Newaction.Started += instance.OnNewaction;
            Newaction.Performed += instance.OnNewaction;
            Newaction.Canceled += instance.OnNewaction;
        }

        /// <summary>
        /// Unsubscribes only when the instance was in the list; an unknown one is ignored.
        /// </summary>
        public void RemoveCallbacks(IGameplayActions instance)
        {
            if (m_Wrapper.m_GameplayActionsCallbackInterfaces.Remove(instance))
            {
                UnregisterCallbacks(instance);
            }
        }

        /// <summary>
        /// Makes the instance the sole listener, or leaves none when it is null. The list is
        /// cleared after the loop because changing it while enumerating would throw.
        /// </summary>
        public void SetCallbacks(IGameplayActions? instance)
        {
            foreach (IGameplayActions item in m_Wrapper.m_GameplayActionsCallbackInterfaces)
            {
                UnregisterCallbacks(item);
            }

            m_Wrapper.m_GameplayActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }

        private void UnregisterCallbacks(IGameplayActions instance)
        {
            Newaction.Started -= instance.OnNewaction;
            Newaction.Performed -= instance.OnNewaction;
            Newaction.Canceled -= instance.OnNewaction;
        }
    }
}
