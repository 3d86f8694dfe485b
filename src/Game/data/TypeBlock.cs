namespace Game.Data;

/// <summary>Kinds of enemy block; each kind has its own list of authored blocks.</summary>
public enum TypeBlock
{
    A0 = 0,
    A1 = 1,
    A = 2,
    A2 = 3,
    A3 = 4,
    B0 = 5,
    B1 = 6,
    B = 7,
    B2 = 8,
    B3 = 9,
    C0 = 10,
    C = 11,
    C1 = 12,
    C2 = 13,
    C3 = 14,
    D0 = 15,
    D = 16,
    D1 = 17,
    D2 = 18,
    D3 = 19,
    E0 = 20,
    E = 21,
    E1 = 22,
    E2 = 23,
    E3 = 24,
    F = 25,
    F2 = 26,
}
