using Engine.Core.Objects;
using Engine.Media.Audio;

namespace NuvoKIDS.Browser;

/// <summary>
/// The optional no-network popup of a host game: a background that closes it, a main panel that swallows
/// clicks, a close button, and a try-again button that shows the privacy policy again; each button plays its
/// animation and sound first. The popup survives scene loads; the kit itself never creates it.
/// </summary>
public sealed class PrivacyPolicyPopupController : Component
{
    public const string BACKGROUND_NAME = "PrivacyPolicyPopupBackground";
    public const string MAIN_NAME = "PrivacyPolicyPopupMain";
    public const string CLOSE_NAME = "PrivacyPolicyPopupBtnClose";
    public const string TRY_AGAIN_NAME = "PrivacyPolicyPopupBtnTryAgain";

    public SceneObject? background;
    public SceneObject? main;
    public SceneObject? btn_close;
    public SceneObject? btn_try_again;

    protected override void OnStart()
    {
        SceneObject.KeepAcrossLoads();
        background = Find(BACKGROUND_NAME);
        main = Find(MAIN_NAME);
        btn_close = Find(CLOSE_NAME);
        btn_try_again = Find(TRY_AGAIN_NAME);
        Wire(background, click: Close, completed: null);
        Wire(main, click: null, completed: null);
        var close = Wire(btn_close, click: null, completed: Close);
        if (close is not null)
            close.action_callback = () => Play(close);
        var tryAgain = Wire(btn_try_again, click: null, completed: () =>
        {
            PrivacyPolicyController.Show();
            Close();
        });
        if (tryAgain is not null)
            tryAgain.action_callback = () => Play(tryAgain);
    }

    private void Play(PrivacyPolicyCallbacks button)
    {
        button.GetComponent<AudioSource>()?.Play();
        button.PlayAnimation();
    }

    private void Close()
    {
        if (!IsDestroyed)
            SceneObject.Destroy();
    }

    private SceneObject? Find(string name)
    {
        foreach (var part in SceneObject.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            if (part.SceneObject.Name == name)
                return part.SceneObject;
        }
        return null;
    }

    private static PrivacyPolicyCallbacks? Wire(SceneObject? part, Action? click, Action? completed)
    {
        if (part is null)
            return null;
        var callbacks = part.GetComponent<PrivacyPolicyCallbacks>() ?? part.AddComponent<PrivacyPolicyCallbacks>();
        callbacks.action_callback = click;
        callbacks.anim_completed_callback = completed;
        return callbacks;
    }
}
