using Kurunoki.Engine.Diagnostics;
using Kurunoki.Engine.Raylib.Audio;
using Kurunoki.Engine.Raylib.Input;
using Kurunoki.Engine.World;
using Rl = Raylib_cs.Raylib;

namespace Kurunoki.Engine.Raylib.Hosting;

public sealed partial class RaylibHost
{
    private bool minimized;
    private bool focused = true;
    private bool closeRequested;
    private bool pauseSent;
    private bool resync;
    private bool droppedLogged;

    /// <summary>Opens the window (if not yet open), lets the caller set up the first scene, and runs frames until the
    /// window is closed, the game quits or <see cref="HostOptions.MaxFrames"/> is reached. Returns the exit code.</summary>
    public int Run(Action<EngineWorld>? start = null)
    {
        Open();
        CheckThread();
        start?.Invoke(World);
        var lastStep = Now;
        var nextFrame = Now;
        while (true)
        {
            PollUntil(nextFrame);
            if (closeRequested || quitRequested)
            {
                break;
            }
            var now = Now;
            if (minimized)
            {
                // A phone delivers no frames in the background: nothing is stepped, the clock does not run on.
                nextFrame = now + FrameInterval();
                resync = true;
                continue;
            }
            var interval = FrameInterval();
            var delta = resync ? interval : now - lastStep;
            resync = false;
            lastStep = now;
            StepFrame((float)Math.Clamp(delta, 0.0, Options.MaxFrameDelta));
            nextFrame += interval;
            if (nextFrame < Now - interval)
            {
                // Too far behind (a stall): start counting again from now rather than rushing to catch up.
                nextFrame = Now + interval;
            }
            if (Options.MaxFrames > 0 && FramesStepped >= Options.MaxFrames)
            {
                break;
            }
        }
        if (Options.ScreenshotPath is { } path && RaylibRenderer.FramesRendered > 0)
        {
            SaveScreenshot(path);
            EngineLog.Warning($"Host: screenshot written to {Path.GetFullPath(path)}.");
        }
        EndRun();
        return 0;
    }

    /// <summary>Seconds per frame at the game's frame rate (its scenes ask for 30).</summary>
    public double FrameInterval()
    {
        var rate = world?.TargetFrameRate ?? -1;
        return 1.0 / (rate > 0 ? rate : Math.Max(1, Options.DefaultFrameRate));
    }

    /// <summary>One frame: the queued input, the engine's step (which draws into the screen target), then showing it.</summary>
    internal void StepFrame(float delta)
    {
        FrameStarting?.Invoke(this);
        UpdateScreenSize();
        if (ScreenWidth <= 0 || ScreenHeight <= 0)
        {
            return;
        }
        Pointers.BuildFrame(Now, ScreenWidth, ScreenHeight, frame);
        World.Step(delta, frame);
        FramesStepped++;
        (audio as RaylibAudioDevice)?.Update();
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.Black);
        RaylibRenderer.PresentScreen();
        Rl.EndDrawing();
        // Ending the drawing polled the window too; take what that poll saw.
        TakeSample();
        FrameEnded?.Invoke(this);
    }

    /// <summary>Polls the window every few milliseconds until the frame is due, so that short presses are queued;
    /// the last stretch is spun rather than slept so the frame starts on time.</summary>
    private void PollUntil(double due)
    {
        var slice = Math.Max(0.5, Options.PollSliceMilliseconds) / 1000.0;
        while (true)
        {
            Rl.PollInputEvents();
            TakeSample();
            if (closeRequested || quitRequested)
            {
                return;
            }
            var remaining = due - Now;
            if (remaining <= 0)
            {
                return;
            }
            if (remaining > slice + 0.001)
            {
                Thread.Sleep(TimeSpan.FromSeconds(slice));
                continue;
            }
            if (remaining > 0.002)
            {
                Thread.Sleep(TimeSpan.FromSeconds(remaining - 0.0015));
            }
            while (Now < due)
            {
                Thread.SpinWait(20);
            }
        }
    }

    private void TakeSample()
    {
        var sample = input!.Sample();
        Pointers.AddSample(sample, Now);
        if (Pointers.DroppedEvents > 0 && !droppedLogged)
        {
            droppedLogged = true;
            EngineLog.Warning($"Host: the input queue is full ({RawEventQueue.MaxEvents} changes); later moves are dropped until frames catch up.");
        }
        ApplyWindowState(sample);
    }

    /// <summary>Minimise and focus become the pause and focus notices; a restore raises them back.</summary>
    private void ApplyWindowState(in RawInputSample sample)
    {
        if (sample.CloseRequested)
        {
            closeRequested = true;
        }
        if (sample.Focused != focused)
        {
            focused = sample.Focused;
            World.NotifyFocus(focused);
        }
        if (sample.Minimized != minimized)
        {
            minimized = sample.Minimized;
            if (minimized && !pauseSent)
            {
                pauseSent = true;
                World.NotifyPause(true);
            }
            else if (!minimized && pauseSent)
            {
                pauseSent = false;
                World.NotifyPause(false);
            }
        }
    }

    /// <summary>Closing runs the pause path first, as leaving on a phone does, so that nothing unsaved is lost.</summary>
    private void EndRun()
    {
        if (!pauseSent)
        {
            pauseSent = true;
            World.NotifyPause(true);
        }
        World.NotifyQuit();
    }
}
