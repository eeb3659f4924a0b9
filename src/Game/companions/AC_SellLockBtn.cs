using Brambleward.Engine;
using Brambleward.Engine.UI;

namespace Brambleward.Game.Companions;

/// <summary>The lock of the detail panel: the shackle shows closed or open.</summary>
public class AC_SellLockBtn : Behaviour
{
    public Image? LockDown, LockUpLocked, LockUpUnLocked;
    public bool Locked;

    public void SetLocked(bool Lock)
    {
        Locked = Lock;
        var up = Lock ? LockUpLocked : LockUpUnLocked;
        if (LockDown != null && up != null) LockDown.color = up.color;
        LockUpLocked?.gameObject.SetActive(Lock);
        LockUpUnLocked?.gameObject.SetActive(!Lock);
    }
}

/// <summary>The favourite star of the detail panel.</summary>
public class AC_FavoriteBtn : Behaviour
{
    public Image? StarImage;
    public Color selectedColor = Color.white, unSelectedColor = Color.white;

    public void SetBtn(bool favorite) => StarImage?.color = favorite ? selectedColor : unSelectedColor;
}
