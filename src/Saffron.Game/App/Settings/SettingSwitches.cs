namespace Saffron.Game.App.Settings;

/// <summary>The row of switches for sound, music and vibration.</summary>
public sealed class SettingSwitches : Component
{
    private SwitchButton sound = null!, bgm = null!, haptic = null!;

    private static AppConfig Config => AppManager.Instance.Config;

    // The vibration switch is kept with the player's settings, but only a phone vibrates: the row says so, so that on a computer
    // the switch does not read as broken.
    public static SceneObject Build() => Templates.Build<SettingSwitches>(row => Column(
        Row(
            Switch(Icons.Sound, row.OnSoundChanged).Named("Sound").As(out row.sound),
            Switch(Icons.Music, row.OnBGMChanged).Named("Music").As(out row.bgm),
            Switch(Icons.Vibration, row.OnHapticChanged).Named("Haptic").As(out row.haptic)),
        Caption(Phrase("settings/haptic-note"), TextSize.Small).Named("HapticNote")).Gap(6));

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
