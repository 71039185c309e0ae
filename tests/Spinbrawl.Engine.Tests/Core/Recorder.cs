/*
 * Writes one "Id.Call" line per lifecycle call, such as "r.Awake", so a test can compare the order
 * of calls as a list of strings. Recorders given the same Journal list interleave their lines in
 * it; without that, each keeps a list of its own.
 */
using Spinbrawl.Engine.Core;

namespace Spinbrawl.Engine.Tests.Core;

/// <summary>A component that writes every lifecycle call it hears into a shared journal.</summary>
internal sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = new();

    public string Id { get; set; } = "r";

    public Action<Recorder, string>? OnCall { get; set; }

    private void Note(string what)
    {
        // The line is written before the callback runs, so calls that the callback sets off are
        // journalled after the one that caused them.
        Journal.Add($"{Id}.{what}");
        OnCall?.Invoke(this, what);
    }

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void Update() => Note("Update");

    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");
}
