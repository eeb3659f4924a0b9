using System.Numerics;
using Brambleward.Engine;
using Brambleward.Game.Economy;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Battle;

// The pooled things of the field: the material pieces and the damage numbers.
public static partial class BattleField
{
    // A 64-pixel icon at this scale is about 40 screen pixels across.
    const float PieceScale = 0.5f;
    // The tap area reaches a little past the icon, so a hurried thumb still collects it.
    const float TapRadius = 0.3f;
    const float NumberCharacterSize = 0.007f;

    static readonly Color PieceShadow = Palette.Ink.WithAlpha(0.4f);
    static readonly Vector3 PieceShadowOffset = new(0.06f, -0.1f, 0);

    /// <summary>Every kind's icon, for the pieces on the field and in the pop-ups.</summary>
    static void MaterialPictures(ItemData items)
    {
        foreach (var kind in Enum.GetValues<ItemData.ItemSort>())
        {
            var icon = Art.Item(kind.ToString());
            items.ItemImages[(int)kind] = icon;
            items.ItemPopUpImages[(int)kind] = icon;
        }
    }

    static void ItemPool(Transform field)
    {
        var pool = new GameObject("ItemThrowPool", field).AddComponent<ItemThrowPool>();
        pool.itemThrow = PieceTemplate();
    }

    /// <summary>A piece: the material's icon over its dark copy, which lifts it off the ground, and its tap marker.</summary>
    static GameObject PieceTemplate()
    {
        var template = GameObject.CreateTemplate("ItemThrow");
        template.tag = ItemThrow.ItemTag;
        template.transform.localScale = new Vector3(PieceScale, PieceScale, 1);

        var indicator = new GameObject("Indicator", template.transform);
        var marker = indicator.AddComponent<SpriteRenderer>();
        marker.sprite = BattleArt.TapMarker;
        marker.sortingOrder = PieceOrder;
        var tap = indicator.AddComponent<CircleCollider2D>();
        // Only taps test it; as a plain area it takes no part in the contact pass among the pieces lying together.
        tap.radius = TapRadius / PieceScale;
        indicator.SetActive(false);

        var shadow = new GameObject("ItemOriginImage", template.transform).AddComponent<SpriteRenderer>();
        shadow.color = PieceShadow;
        shadow.sortingOrder = PieceOrder + 1;
        shadow.transform.localPosition = PieceShadowOffset;
        var image = new GameObject("ItemImage", template.transform).AddComponent<SpriteRenderer>();
        image.sortingOrder = PieceOrder + 2;

        var piece = template.AddComponent<ItemThrow>();
        piece.ItemImage = image;
        piece.ItemOriginImage = shadow;
        piece.Indicator = indicator;
        piece.IndicatorCollider = tap;
        piece.ItemTransform = template.transform;
        return template;
    }

    static void DamageNumbers(Transform field)
    {
        var pool = new GameObject("DamageTextPool", field).AddComponent<DamageTextPool>();
        pool.textCon = Number(blessed: false);
        pool.BuffTextCon = Number(blessed: true);
    }

    static GameObject Number(bool blessed)
    {
        var number = RewardEffects.DamageNumber(blessed, SortingLayer.DefaultName);
        var text = number.damageTextLabel!;
        text.sortingOrder = NumberOrder;
        // Sized for the number's own scale of 1.5, so a normal hit reads at a glance and a critical one (2.5) stands out without covering the enemy.
        text.characterSize = NumberCharacterSize;
        return number.gameObject;
    }
}
