namespace Saffron.Game.App.Settings;

/// <summary>The row of switches for sound, music and vibration.</summary>
public sealed class SettingSwitches : Component
{
    private SwitchButton sound = null!, bgm = null!, haptic = null!;

    private static AppConfig Config => AppManager.Instance.Config;

    public static SceneObject Build() => Templates.Build<SettingSwitches>(row => Row(
        Switch(Icons.Sound, row.OnSoundChanged).Named("Sound").As(out row.sound),
        Switch(Icons.Music, row.OnBGMChanged).Named("Music").As(out row.bgm),
        Switch(Icons.Vibration, row.OnHapticChanged).Named("Haptic").As(out row.haptic)));

    public void OnSoundChanged() => Apply(AppConfig.Type.Sound, !Config.sound);

    public void OnBGMChanged() => Apply(AppConfig.Type.Music, !Config.music);

    public void OnHapticChanged() => Apply(AppConfig.Type.Haptic, !Config.haptic);

    protected override void OnEnable() => ShowSwitches();

    private void Apply(AppConfig.Type type, bool on)
    {
        AppManager.Instance.ApplyAppConfig(type, on);
        ShowSwitches();
    }

    private void ShowSwitches() => (sound.On, bgm.On, haptic.On) = (Config.sound, Config.music, Config.haptic);
}
