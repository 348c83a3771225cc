/*
 * Checks that an exception thrown in a component hook is contained by the runtime: it is logged
 * with component, object, scene and hook, added to HookFailures, and the frame goes on. Breaks
 * throws while starting up and ThrowsIn in frame or teardown hooks, each in the hook its Hook
 * field names. A healthy HookRecorder beside them writes to a journal, and its update count proves
 * that no frame was cut short.
 */
using System.Collections;

namespace FourFronts.Engine.Tests.Core;

public class HookFailureTests
{
    // Throws in the hook it is told to, after starting a routine, as a component that half set itself up would.
    sealed class Breaks : HookRecorder
    {
        /// <summary>
        /// Must equal the hook name the runtime logs, since the tests build the expected message
        /// from it. It is set in the AddComponent callback, which has to run before OnCreated for
        /// "created" to throw.
        /// </summary>
        public string Hook = "start";

        protected internal override void OnCreated()
        {
            // The base call comes first so that the journal holds the hook even when it then
            // throws.
            base.OnCreated();
            if (Hook == "created") Throw();
        }

        protected internal override void OnStart()
        {
            base.OnStart();
            StartRoutine(Ticks());
            if (Hook == "start") Throw();
        }

        IEnumerator Ticks()
        {
            // Endless, so a routine that outlived the failure would add a tick in later frames and
            // be noticed.
            while (true)
            {
                Journal.Add($"{Label}.tick");
                yield return null;
            }
        }

        static void Throw() => throw new InvalidOperationException("no mediator");
    }

    [Theory]
    [InlineData("start")]
    [InlineData("created")]
    public void A_throw_in_a_start_up_hook_fails_that_component_alone_and_stays_inside_the_frame(string hook)
    {
        var journal = new List<string>();
        var t = new TestRuntime(("Battlefield", scene =>
        {
            // Broken is created ahead of Sound, so an exception escaping from it would keep Sound
            // from being set up.
            scene.CreateObject("Broken").AddComponent<Breaks>(b => { b.Journal = journal; b.Label = "b"; b.Hook = hook; });
            scene.CreateObject("Sound").AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "s"; });
        }));

        t.Host.RunFrames(3);

        Assert.Equal(3, journal.Count(j => j == "s.update"));
        Assert.DoesNotContain("b.update", journal);
        // A routine runs to its first wait when started; after the failure it never resumes.
        Assert.True(journal.Count(j => j == "b.tick") <= 1);
        var broken = t.Runtime.FindComponent<Breaks>()!;
        Assert.True(broken.Failed);
        // A single error after three frames also shows that the failed hook is not tried again.
        var error = Assert.Single(t.Captured.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal($"Breaks on 'Broken' in scene 'Battlefield': {hook} failed: InvalidOperationException: no mediator", error.Message);
        Assert.IsType<InvalidOperationException>(Assert.Single(t.Runtime.HookFailures));

        // The broken component still leaves with its scene like any other.
        t.Runtime.Destroy(broken.Owner);
        t.Host.RunFrame();
        // The component gets its destroyed hook even if it failed as early as OnCreated.
        Assert.Contains("b.destroyed", journal);
    }

    // Throws in the one frame hook it is told to.
    sealed class ThrowsIn : Component
    {
        public string Hook = "update";

        void Check(string hook)
        {
            if (hook == Hook) throw new InvalidOperationException("lost its target");
        }

        protected internal override void OnUpdate() => Check("update");
        protected internal override void OnAfterUpdate() => Check("after-update");
        protected internal override void OnPhysicsStep() => Check("physics");
        protected internal override void OnDisabled() => Check("disabled");
        protected internal override void OnDestroyed() => Check("destroyed");
    }

    [Theory]
    [InlineData("update")]
    [InlineData("after-update")]
    [InlineData("physics")]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void A_throw_in_a_frame_or_teardown_hook_is_logged_with_the_scene_and_the_hook_and_the_frame_goes_on(string hook)
    {
        var journal = new List<string>();
        var t = new TestRuntime(("Battlefield", scene =>
        {
            scene.CreateObject("Broken").AddComponent<ThrowsIn>(b => b.Hook = hook);
            scene.CreateObject("Sound").AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "s"; });
        }));
        t.Host.RunFrames(2);
        var broken = t.Runtime.FindComponent<ThrowsIn>()!.Owner;
        // Disabling and destroying have to be provoked; the other three hooks have already thrown
        // in the first two frames.
        if (hook == "disabled") broken.SetActive(false);
        if (hook == "destroyed") t.Runtime.Destroy(broken);
        t.Host.RunFrames(2);

        // Two frames before the teardown and two after it make four updates, whichever hook threw.
        Assert.Equal(4, journal.Count(j => j == "s.update"));
        // Takes the first error and does not count them, because a frame hook may throw again in a
        // later frame.
        var error = t.Captured.Lines.First(l => l.Level == LogLevel.Error);
        Assert.Equal($"ThrowsIn on 'Broken' in scene 'Battlefield': {hook} failed: InvalidOperationException: lost its target", error.Message);
        Assert.IsType<InvalidOperationException>(t.Runtime.HookFailures[0]);
    }

    [Fact]
    public void A_component_added_by_game_code_that_throws_when_created_does_not_fail_the_caller()
    {
        var t = new TestRuntime();
        var o = t.Scene.CreateObject("Late");
        var added = o.AddComponent<Breaks>(b => b.Hook = "created");
        // The failure is already recorded when AddComponent returns, before a frame has run.
        Assert.True(added.Failed);
        t.Host.RunFrame();
        // The slice drops the label and its dot, two characters as in "b.created". With "created"
        // as the only entry, the frame ran neither the start hook, its routine nor an update.
        Assert.Equal(["created"], added.Journal.Select(j => j[2..]));
    }
}
