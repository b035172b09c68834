namespace Carom;

/// <summary>The hostage kinds; 1 and 8 are male, the others female.</summary>
public enum Civilian
{
    Girl = 0,
    Boy = 1,
    Lady = 2,
    Nurse = 3,
    Student = 4,
    Granny = 5,
    Singer = 6,
    Teacher = 7,
    Grandpa = 8,
}
