/*
 * Checks that GameHost refuses a backend lacking a required part as soon as it is constructed, and
 * that it draws once per frame to a complete one. The fake Backend returns null for the part named
 * in its constructor, and its Renderer counts the calls to Render.
 */
using Crackline.Engine.Audio;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Hosting;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Tests.Hosting;

public class BackendContractTests
{
    private sealed class Renderer(ITextMeasurer? measurer) : IRenderBackend
    {
        public int Frames;
        public void Render(DrawList list) => Frames++;
        /// <summary>
        /// The null-forgiving operator lets a null through a property declared non-null, which is
        /// the mistake the host has to catch.
        /// </summary>
        public ITextMeasurer TextMeasurer => measurer!;
    }

    // A backend whose parts a test may leave out, as a careless implementation would.
    private sealed class Backend(string missing) : IHostBackend
    {
        /// <summary>
        /// A missing text measurer is a fault inside a renderer that does exist, so it is set here
        /// and not in the Renderer property.
        /// </summary>
        public readonly Renderer Drawn = new(missing == "text measurer" ? null : ApproximateTextMeasurer.Instance);
        public double Now { get; set; }
        public bool KeepRunning => true;
        public IInputSource Input => missing == "input" ? null! : new ScriptedInput();
        public IRenderBackend Renderer => missing == "renderer" ? null! : Drawn;
        public IAudioDevice Audio => missing == "audio device" ? null! : new SilentAudioDevice();
        public void BeginFrame(GameHost host) => Now += 1.0 / 60;
        public void EndFrame(GameHost host) { }
        public void Shutdown() { }
    }

    [Theory]
    [InlineData("input")]
    [InlineData("renderer")]
    [InlineData("text measurer")]
    [InlineData("audio device")]
    public void A_backend_missing_a_part_is_refused_when_the_host_starts(string part)
    {
        var e = Assert.Throws<InvalidOperationException>(() => new GameHost(new HostOptions { LogToConsole = false }, new Backend(part)));
        // The second "Backend" in the message is the name of the fake's class, so renaming the
        // class breaks this check.
        Assert.Equal($"the backend Backend gives no {part}", e.Message);
    }

    [Fact]
    public void A_complete_backend_is_drawn_to_every_frame()
    {
        var backend = new Backend("");
        using var host = new GameHost(new HostOptions { LogToConsole = false }, backend);
        host.RunFrames(3);
        // Three frames must give exactly three Render calls.
        Assert.Equal(3, backend.Drawn.Frames);
    }
}
