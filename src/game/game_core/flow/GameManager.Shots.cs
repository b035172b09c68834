using Carom.Characters;

namespace Carom.Manager;

public sealed partial class GameManager
{
    private const float AllMissedDelay = 2;

    /// <summary>A check has been started since the last shot was fired, so its end needs no other.</summary>
    private bool _lastShotChecked;

    /// <summary>Counted at the release, so that a quick second press cannot slip past the shot limit.</summary>
    public void AddShootCount()
    {
        shootCount++;
        _lastShotChecked = false;
        if (CurrentLevel is { } level)
            inGamePanel?.UpdateWeaponSlotText(level.maxShoot - (int)shootCount);
    }

    /// <summary>A launched weapon or move ended without effect.</summary>
    public void OnMissingShoot()
    {
        missingShootCount++;
        Log.Info($"missingShootCount = {missingShootCount}");
        if (CurrentLevel is { } level && missingShootCount == level.maxShoot)
        {
            _lastShotChecked = true;
            AllMissed().Forget();
        }
        else if (IsOutOfShots)
            StartLastShotCheck();
    }

    /// <summary>
    /// A launched weapon or move is over, whatever it did. The end of the last shot always leads to a decision, even
    /// when it neither killed nor reported a miss.
    /// </summary>
    public void OnShootEnd()
    {
        if (IsOutOfShots && !_lastShotChecked)
            StartLastShotCheck();
    }

    public void OnKillCharacter(Character character)
    {
        // Several things may report one death (a blade and the fall it causes); only the first counts.
        if (!_counted.Add(character))
            return;
        switch (character)
        {
            case Enemy enemy:
                OnKillEnemy(enemy);
                break;
            case Characters.Hero:
                OnKillHero();
                break;
            case Hostage hostage:
                OnKillHostage(hostage);
                Levels?.ClearHostageHelpMeText(hostage);
                break;
        }

        VfxManager.Instance?.AddDeadEffect(character.Transform);
    }

    private bool IsOutOfShots => CurrentLevel is { } level && shootCount == level.maxShoot;

    private void StartLastShotCheck()
    {
        _lastShotChecked = true;
        CheckWinOrLose(true).Forget();
    }

    private async Task AllMissed()
    {
        await Delays.Seconds(AllMissedDelay, Levels?.Attempt);
        await CheckWinOrLose(true);
    }

    private void OnKillEnemy(Enemy enemy)
    {
        Log.Info("OnKillEnemy");
        enemy.PlayCharacterSfx(Sfx.CharacterDie, 1);
        enemyDieCount++;
        if (enemyDieCount == EnemyCount)
            CheckWinOrLose(false).Forget();
        if (IsOutOfShots)
            StartLastShotCheck();
    }

    private void OnKillHero()
    {
        Log.Info("OnKillHero");
        SoundManager.Instance?.PlaySfx(Sfx.CharacterDie, 1);
        Lose();
    }

    private void OnKillHostage(Hostage hostage)
    {
        Log.Info("OnKillHostage");
        hostage.PlayCharacterSfx(Sfx.CharacterDie, 1);
        Lose();
    }
}
