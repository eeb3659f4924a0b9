namespace Brambleward.Game;

/// <summary>Enciphered balance data named "BAL_{0}"; none ships with this edition.</summary>
public enum BalanceFile
{
}
