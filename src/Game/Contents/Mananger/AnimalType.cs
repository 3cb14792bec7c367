namespace Game;

/// <summary>The family's species; the family id chosen in the menu.</summary>
public enum AnimalType
{
    Hippo = 0,
    Croko = 1,
    Elephant = 2,
}

/// <summary>The members of a family.</summary>
public enum AnimalPol
{
    Father = 0,
    Mother = 1,
    Son = 2,
    Daughter = 3,
}
