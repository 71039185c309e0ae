/*
 * Checks that a warmed-up frame that mixes voices and fires an input action allocates no managed
 * memory. Ten frames warm the pools, then sixty run between two readings of the thread's
 * allocation counter.
 */
using Spinbrawl.Engine.Audio;
using Spinbrawl.Engine.Input;
using static Spinbrawl.Engine.Tests.Audio.AudioTestRig;

namespace Spinbrawl.Engine.Tests.Audio;

[Collection(AllocationCollection.Name)]
public class SteadyFrameAllocationTests
{
    [Fact]
    public void MixingVoicesAndDrivingActionsAllocatesNothingPerFrame()
    {
        var output = new CapturingAudioOutput();
        var runtime = RuntimeWith(output);
        // The clip's 32000 Hz differs from the device's 44100, so rate conversion is measured too.
        var music = Source(runtime, Constant(0.2f, 4f, 32000));
        music.Loop = true;
        music.Play();
        Source(runtime, Constant(0.1f, 4f)).PlayOneShot(Constant(0.1f, 4f));
        var asset = InputActionAsset.FromJson("""{ "maps": [ { "name": "M", "actions": [ { "name": "Go", "bindings": [ { "path": "<Keyboard>/z" }, { "path": "<Touchscreen>/primaryTouch/tap" } ] } ] } ] }""");
        runtime.Input.Attach(asset);
        asset.Enable();
        int performed = 0;
        asset.FindAction("Go")!.Performed += _ => performed++;
        var keys = (Spinbrawl.Engine.Platform.ScriptedInputBackend)runtime.Backends.Input;

        // Warm up: first use of pools and JIT.
        for (int i = 0; i < 10; i++)
        {
            keys.Next.TapKey(Key.Z);
            output.Drain();
            output.Samples.Clear();
            runtime.RunFrame(1f / 60f);
        }

        // A frame submits 1470 floats and Clear keeps the capacity, so the capturing list cannot
        // grow and spoil the count.
        output.Samples.Capacity = 4096;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            keys.Next.TapKey(Key.Z);
            output.Drain();
            output.Samples.Clear();
            runtime.RunFrame(1f / 60f);
            // Seeking is part of the measured work.
            music.PlaybackTime = 1f;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // One tap in each of the 10 + 60 frames proves the action really fired throughout.
        Assert.Equal(70, performed);
        Assert.True(music.IsPlaying);
        Assert.Equal(0, allocated);
    }
}
