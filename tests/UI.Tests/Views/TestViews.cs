/*
 * Supplies the concrete pages, popups and message boxes that the view tests open, with animations
 * replaced by frame counting. Each view's open or close goes through ViewLog.Play, which logs the
 * mark, waits and then calls the view's own completion method. The log and the animation length
 * are static, so ViewFixture resets both when it is built.
 */
using System.Collections;
using Corvani.UI.Views;

namespace UI.Tests.Views;

/// <summary>The shared log of the test views: "Name+" when an open animation starts, "Name-" when a close one does.</summary>
public static class ViewLog
{
    public static List<string> Entries { get; } = [];

    /// <summary>Frames each animation takes; 0 completes at once.</summary>
    public static int AnimationFrames { get; set; } = 2;

    /// <summary>
    /// With two frames the routine yields twice and completes when it is next resumed.
    /// </summary>
    public static IEnumerator Complete(Action complete)
    {
        for (var i = 0; i < AnimationFrames; i++)
            yield return null;
        complete();
    }

    public static void Play(View view, string mark, Action complete)
    {
        // The mark goes in before completion, because completing may start the next view, whose
        // mark must come later.
        Entries.Add(view.GetType().Name + mark);
        // Zero frames completes inside the caller's own call, without starting a routine.
        if (AnimationFrames == 0)
            complete();
        else
            view.StartRoutine(Complete(complete));
    }
}

public abstract class TestPage : BasePage
{
    public int CreateCount;

    public override void OnCreate() => CreateCount++;

    public override void PlayAnimationOpen(View? previousView) => ViewLog.Play(this, "+", CompleteAnimationOpen);

    public override void PlayAnimationClose(View? nextView) => ViewLog.Play(this, "-", CompleteAnimationClose);
}

public sealed class Loading : TestPage, ILoadingPage
{
    public override void OnOpenStart(ViewParam? viewParam) => ViewLog.Entries.Add("Loading.start");
}

public sealed class Main : TestPage, IMainPage;

public sealed class P : TestPage;

public sealed class Q : TestPage;

public sealed class R : TestPage;

public abstract class TestPopup : BasePopup
{
    public override void PlayAnimationOpen(View? previousView) => ViewLog.Play(this, "+", CompleteAnimationOpen);

    public override void PlayAnimationClose(View? nextView) => ViewLog.Play(this, "-", CompleteAnimationClose);
}

/// <summary>
/// Scripts find these classes by name and the log prints that name, so renaming one breaks the
/// expected strings.
/// </summary>
public sealed class A : TestPopup;

public sealed class B : TestPopup;

public sealed class C : TestPopup;

public abstract class TestMessageBox : BaseMessageBox
{
    public override void PlayAnimationOpen(View? previousView) => ViewLog.Play(this, "+", CompleteAnimationOpen);

    public override void PlayAnimationClose(View? nextView) => ViewLog.Play(this, "-", CompleteAnimationClose);
}

public sealed class M : TestMessageBox;

/// <summary>
/// The single marker makes a repeated request vanish while one N is waiting or open.
/// </summary>
public sealed class N : TestMessageBox, ISingleMessageBox;
