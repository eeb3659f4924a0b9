namespace Brambleward.Game.Foundation;

/// <summary>Enciphered balance data named "BAL_{0}"; none ships with this edition.</summary>
public enum BalanceFile
{
}
