using Carom.Utils;

namespace Carom.Manager;

public sealed partial class GameManager
{
    private const float CheckDelay = 2;
    private const float SniperRifleWindow = 3;
    private const float ScopeCameraSize = 6;
    private const float PlayCameraSize = 7;
    private static readonly Vector3 ScopePlace = new(0, 0, -5);

    /// <summary>
    /// Decides the attempt two seconds from now, on the state as it is then. Its waits belong to the attempt's copy
    /// of the level, so a retry, another level or going home ends them unseen.
    /// </summary>
    public async Task CheckWinOrLose(bool disableAim)
    {
        Log.Info("Check Win Or Lose");
        if (disableAim && CurrentLevel != null)
            AimController.Instance?.active = false;
        if (Levels?.Attempt is not { } attempt)
            return;
        await Delays.Seconds(CheckDelay, attempt);
        if (!Levels.Exists())
            return;
        var level = CurrentLevel;
        if (Levels.currentHero is { isDead: true })
            Lose();
        else if (Levels.currentHostages.Any(hostage => hostage.isDead))
            Lose();
        else if (enemyDieCount == EnemyCount)
            Win();
        else if (level != null && (missingShootCount == level.maxShoot || shootCount == level.maxShoot))
            WaitUseSniperRifleOrLose().Forget();
        else if (disableAim && level != null && !finishLevel)
            AimController.Instance?.active = true;
    }

    /// <summary>The shots are spent and enemies live: three seconds to take the rifle before the level is lost.</summary>
    public async Task WaitUseSniperRifleOrLose()
    {
        Log.Info("WaitUseSniperRifleAndLose");
        if (Levels?.Attempt is not { } attempt)
            return;
        inGamePanel?.HighlightSniperRifleButtons(true);
        foreach (var enemy in Levels.currentEnemies)
            enemy.LookAroundDelay(0, 1).Forget();
        await Delays.Seconds(SniperRifleWindow, attempt);
        if (_usingSniperRifleAfterOutOfShoot || CurrentLevel is not { } level)
            return;
        // An enemy that died during the window, by a late fall or a blast, takes the loss away with it.
        var spent = missingShootCount == level.maxShoot || shootCount == level.maxShoot;
        if (spent && enemyDieCount < EnemyCount)
        {
            Log.Info(" WaitUseSniperRifleAndLose: Set Lose");
            Lose();
        }
    }

    public void ShowSniperRiflePanel()
    {
        sniperRiflePanel?.Show();
        if (IsOutOfShots)
            _usingSniperRifleAfterOutOfShoot = true;
    }

    public void HideSniperRiflePanel()
    {
        sniperRiflePanel?.Hide();
        if (IsOutOfShots)
            _usingSniperRifleAfterOutOfShoot = false;
    }

    public void UseSniperRifle()
    {
        // A decided level stays decided: the rifle cannot reopen it.
        if (GlobalVariable.GameData.SniperRifleSlot <= 0 || finishLevel)
            return;
        Util.UpdateSniperRifleSlotValue(-1);
        Camera.Main?.OrthographicSize = ScopeCameraSize;
        if (sniperRifle != null)
        {
            sniperRifle.active = true;
            sniperRifle.SceneObject.SetActive(true);
            sniperRifle.Transform.Position = ScopePlace;
        }

        inGamePanel?.Hide();
        finishGamePanel?.Hide();
        AimController.Instance?.DisableAim();
        SoundManager.Instance?.PlaySfx(Sfx.SniperLoad, 1);
    }

    /// <summary>The rifle has fired and gives the level back: aiming and the panel return unless it is decided.</summary>
    public void ReturnFromSniperRifle()
    {
        PutSniperRifleAway();
        if (finishLevel)
            return;
        inGamePanel?.Show();
        AimController.Instance?.active = true;
    }

    /// <summary>Puts the scope away and the camera back, whatever ended the rifle's turn.</summary>
    private void PutSniperRifleAway()
    {
        if (sniperRifle == null || !sniperRifle.SceneObject.ActiveSelf)
            return;
        sniperRifle.active = false;
        sniperRifle.SceneObject.SetActive(false);
        sniperRiflePanel?.Hide();
        Camera.Main?.OrthographicSize = PlayCameraSize;
    }
}
