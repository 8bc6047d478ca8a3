using Groundwork.Platform.Objects;
using Groundwork.Platform.Scripting;
using Groundwork.Platform.Ui;
using Groundwork.Shell;

namespace Groundwork.Play;

/// <summary>The machine-health meter: full at 100, 25 lost a hit, the fail popup at 0.</summary>
public sealed class playerhealthbarnew : Script
{
    public const string Reason = "YOU COLLIDED OBSTACLES MANY TIMES..!!";

    public static playerhealthbarnew? instance;

    /// <summary>Current machine health, changed only in 32-bit arithmetic.</summary>
    public static float Health;

    public Image? HealthBar;
    public SceneObject? failPopup;
    public SceneObject? Mobilecontrols;

    public float MaxHealth { get; } = 100f;

    protected override void OnFirstActive()
    {
        Health = MaxHealth;
        instance = this;
    }

    public void Calltofail()
    {
        HealthBar!.Fill = Math.Clamp(Health / MaxHealth, 0f, 1f);
        if (Health <= 0f)
        {
            World.Log.Plain("Fail..");
            failPopup!.SetActive(true);
            Mobilecontrols!.SetActive(false);
            World.Preferences.SetString(PrefKeys.FailedReason, Reason);
        }
    }
}
