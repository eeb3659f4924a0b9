/*
 * Moves and mirrors ThisTransform from fields that subclasses set: SlaveControl assigns
 * targetObject, speed and moveCharacter, and its Update calls this one before testing for arrival.
 */
using System.Numerics;
using Brambleward.Engine;

namespace Brambleward.Game.Battle;

/// <summary>Walks a character toward its target every frame and turns it to face the way it goes.</summary>
public class MoveControl : GageControl
{
    public enum CharacterType
    {
        Hero,
        Enemy,
        Slave,
        Fairy,
    }

    public Transform? targetObject;
    public float speed = 1;
    public Vector3 rightHead = new(-1f, 1f, 1f);
    public Vector3 LeftHead = new(1f, 1f, 1f);
    public bool moveCharacter;
    public CharacterType characterType;
    public Transform? ThisTransform;
    public Transform? PetPostions;

    protected override void Update()
    {
        if (!moveCharacter) return;
        if (ThisTransform is null)
        {
            Debug.Log("transformNull");
            return;
        }
        if (targetObject is null)
        {
            Debug.Log("target null");
            return;
        }
        var target = targetObject.position;
        // Scaling by the frame time makes speed a distance per second, whatever the frame rate.
        ThisTransform.position = VectorMath.MoveTowards(ThisTransform.position, target, speed * Time.deltaTime);
        // Tested after the step, so a character level with its target in X (3 - 3 = 0) takes the
        // else branch and gets rightHead.
        if (ThisTransform.position.X - target.X > 0)
        {
            ThisTransform.localScale = LeftHead;
            // PetPostions takes the opposite scale to the character in both branches.
            PetPostions?.localScale = rightHead;
        }
        else
        {
            PetPostions?.localScale = LeftHead;
            ThisTransform.localScale = rightHead;
        }
    }
}
