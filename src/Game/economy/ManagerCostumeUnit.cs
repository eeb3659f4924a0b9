/*
 * Holds one costume's face and body sprites under its ManagerCostume value, as plain fields
 * without logic of its own.
 */
using Brambleward.Engine;

namespace Brambleward.Game.Economy;

/// <summary>The pictures of one manager costume.</summary>
public class ManagerCostumeUnit : Behaviour
{
    public ManagerCostumeData.ManagerCostume costume;
    public Sprite? WorkFace;
    public Sprite? NomalFace;
    public Sprite? Body;
    public Sprite? RightArm;
    public Sprite? LeftArm;
    public Sprite? Leg;
}
