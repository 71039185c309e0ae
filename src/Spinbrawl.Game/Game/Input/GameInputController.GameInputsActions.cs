/*
 * Presents one action map of a GameInputController as named actions and wires callback objects to
 * them. AddCallbacks subscribes an object to eight actions in three phases each, and
 * UnregisterCallbacks undoes exactly those 24 subscriptions. A list held by the wrapper records
 * who is registered; RemoveCallbacks and SetCallbacks consult it to decide what to unsubscribe.
 * The struct itself stores nothing but the wrapper reference, so copies act on the same state.
 */
using Spinbrawl.Engine.Input;

namespace Game.Input;

public partial class GameInputController
{
    /// <summary>The "GameInputs" map of a <see cref="GameInputController"/>.</summary>
    public readonly struct GameInputsActions
    {
        /// <summary>
        /// The only state of the struct. A default instance has null here, so its members would
        /// throw; obtain one through the constructor with a real wrapper.
        /// </summary>
        private readonly GameInputController m_Wrapper;

        public GameInputsActions(GameInputController wrapper)
        {
            m_Wrapper = wrapper;
        }

        public InputAction SpawnCharacters => m_Wrapper.m_GameInputs_SpawnCharacters;

        public InputAction GameStart => m_Wrapper.m_GameInputs_GameStart;

        public InputAction SpawnPowerUps => m_Wrapper.m_GameInputs_SpawnPowerUps;

        public InputAction StopSpawnPowerUps => m_Wrapper.m_GameInputs_StopSpawnPowerUps;

        public InputAction AndroidSpawnPowerUp => m_Wrapper.m_GameInputs_AndroidSpawnPowerUp;

        public InputAction DashAttack => m_Wrapper.m_GameInputs_DashAttack;

        public InputAction musicloop => m_Wrapper.m_GameInputs_musicloop;

        public InputAction musicstart => m_Wrapper.m_GameInputs_musicstart;

        public bool enabled => Get().Enabled;

        /// <summary>
        /// Lets the view be passed wherever an InputActionMap is expected; it yields the wrapper's
        /// map itself, so changes made through it show up here too.
        /// </summary>
        public static implicit operator InputActionMap(GameInputsActions set) => set.Get();

        public InputActionMap Get() => m_Wrapper.m_GameInputs;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>
        /// Registers an object once, however often it is added: the Contains check stops a second
        /// round of subscriptions, which would make every handler run twice per phase. Null is
        /// accepted and does nothing.
        /// </summary>
        public void AddCallbacks(IGameInputsActions? instance)
        {
            if (instance is null || m_Wrapper.m_GameInputsActionsCallbackInterfaces.Contains(instance))
            {
                return;
            }

            // Recording the instance is what later allows RemoveCallbacks and SetCallbacks to find
            // it.
            m_Wrapper.m_GameInputsActionsCallbackInterfaces.Add(instance);
            // Started, Performed and Canceled of an action share one handler, so a handler that
            // should act once per press must check the phase. A new action needs its three lines
            // here and three matching ones in UnregisterCallbacks, or its handlers would outlive
            // the registration.
            SpawnCharacters.Started += instance.OnSpawnCharacters;
            SpawnCharacters.Performed += instance.OnSpawnCharacters;
            SpawnCharacters.Canceled += instance.OnSpawnCharacters;
            GameStart.Started += instance.OnGameStart;
            GameStart.Performed += instance.OnGameStart;
            GameStart.Canceled += instance.OnGameStart;
            SpawnPowerUps.Started += instance.OnSpawnPowerUps;
            SpawnPowerUps.Performed += instance.OnSpawnPowerUps;
            SpawnPowerUps.Canceled += instance.OnSpawnPowerUps;
            StopSpawnPowerUps.Started += instance.OnStopSpawnPowerUps;
            StopSpawnPowerUps.Performed += instance.OnStopSpawnPowerUps;
            StopSpawnPowerUps.Canceled += instance.OnStopSpawnPowerUps;
            AndroidSpawnPowerUp.Started += instance.OnAndroidSpawnPowerUp;
            AndroidSpawnPowerUp.Performed += instance.OnAndroidSpawnPowerUp;
            AndroidSpawnPowerUp.Canceled += instance.OnAndroidSpawnPowerUp;
            DashAttack.Started += instance.OnDashAttack;
            DashAttack.Performed += instance.OnDashAttack;
            DashAttack.Canceled += instance.OnDashAttack;
            musicloop.Started += instance.OnMusicloop;
            musicloop.Performed += instance.OnMusicloop;
            musicloop.Canceled += instance.OnMusicloop;
            musicstart.Started += instance.OnMusicstart;
            musicstart.Performed += instance.OnMusicstart;
            musicstart.Canceled += instance.OnMusicstart;
        }

        /// <summary>
        /// Remove reports whether the instance was listed, so calling this twice, or for an object
        /// never added, leaves the events untouched.
        /// </summary>
        public void RemoveCallbacks(IGameInputsActions instance)
        {
            if (m_Wrapper.m_GameInputsActionsCallbackInterfaces.Remove(instance))
            {
                UnregisterCallbacks(instance);
            }
        }

        /// <summary>
        /// Replaces all registered objects with one. With A and B registered, setting B
        /// unsubscribes both, empties the list and subscribes B afresh; setting null leaves no
        /// listener.
        /// </summary>
        public void SetCallbacks(IGameInputsActions? instance)
        {
            foreach (IGameInputsActions item in m_Wrapper.m_GameInputsActionsCallbackInterfaces)
            {
                UnregisterCallbacks(item);
            }

            // Has to sit between the loop and AddCallbacks: earlier it would break the
            // enumeration, later it would erase the new entry.
            m_Wrapper.m_GameInputsActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }

        /// <summary>
        /// Only detaches the events and leaves the list alone, so callers must update the list
        /// themselves. Each line matches a subscription by target object and method, which is why
        /// the same instance has to be passed as was added.
        /// </summary>
        private void UnregisterCallbacks(IGameInputsActions instance)
        {
            SpawnCharacters.Started -= instance.OnSpawnCharacters;
            SpawnCharacters.Performed -= instance.OnSpawnCharacters;
            SpawnCharacters.Canceled -= instance.OnSpawnCharacters;
            GameStart.Started -= instance.OnGameStart;
            GameStart.Performed -= instance.OnGameStart;
            GameStart.Canceled -= instance.OnGameStart;
            SpawnPowerUps.Started -= instance.OnSpawnPowerUps;
            SpawnPowerUps.Performed -= instance.OnSpawnPowerUps;
            SpawnPowerUps.Canceled -= instance.OnSpawnPowerUps;
            StopSpawnPowerUps.Started -= instance.OnStopSpawnPowerUps;
            StopSpawnPowerUps.Performed -= instance.OnStopSpawnPowerUps;
            StopSpawnPowerUps.Canceled -= instance.OnStopSpawnPowerUps;
            AndroidSpawnPowerUp.Started -= instance.OnAndroidSpawnPowerUp;
            AndroidSpawnPowerUp.Performed -= instance.OnAndroidSpawnPowerUp;
            AndroidSpawnPowerUp.Canceled -= instance.OnAndroidSpawnPowerUp;
            DashAttack.Started -= instance.OnDashAttack;
            DashAttack.Performed -= instance.OnDashAttack;
            DashAttack.Canceled -= instance.OnDashAttack;
            musicloop.Started -= instance.OnMusicloop;
            musicloop.Performed -= instance.OnMusicloop;
            musicloop.Canceled -= instance.OnMusicloop;
            musicstart.Started -= instance.OnMusicstart;
            musicstart.Performed -= instance.OnMusicstart;
            musicstart.Canceled -= instance.OnMusicstart;
        }
    }
}
