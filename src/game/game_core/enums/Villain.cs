namespace Carom;

/// <summary>The enemy kinds; each wears its own skin, and kind 1 is the only female one.</summary>
public enum Villain
{
    Brute = 0,
    Vixen = 1,
    Grunt = 2,
    Thug = 3,
    Goon = 4,
    Bandit = 5,
    Raider = 6,
    Bruiser = 7,
    Sniper = 8,
    Guard = 9,
    Mobster = 10,
    Pirate = 11,
    Biker = 12,
    Ninja = 13,
    Zombie = 14,
    Robot = 15,
    Clown = 16,
    Wrestler = 17,
    Soldier = 18,
    Chef = 19,
    Boxer = 20,
    Boss = 21,
}
