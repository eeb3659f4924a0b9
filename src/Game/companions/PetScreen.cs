/*
 * Builds the object tree of the pet tab in code and hands its parts to the components that run it.
 * Build creates the PetControl first, because slots, rows and info view keep a reference to it,
 * then stacks three bands on the page: bar, slots and list. The hatching show and the info view
 * hang from the root beside the page. Twinkles makes the sparkle clips for both the hatching glow
 * and the level-up burst. Curves find their targets by object name, so a renamed picture needs its
 * path renamed too.
 */
using System.Numerics;
using Brambleward.Engine;
using Brambleward.Engine.UI;
using Brambleward.Game.Foundation.UI;

namespace Brambleward.Game.Companions;

/// <summary>
/// Builds the pet tab's page: the time stones, the new-pet button, the summon slots with the slot purchase,
/// the scrolling list of owned pets, and over the page the hatching show and the info view.
/// </summary>
public static class PetScreen
{
    /// <summary>
    /// Heights of the stacked bands; the list gets what the bar and the slots leave, so a page 800
    /// high gives it 800 - 72 - 112 = 616.
    /// </summary>
    const float BarHeight = 72f, SlotHeight = 112f, RowHeight = 112f, Gap = 10f;
    /// <summary>
    /// The rows are built up front and fix the scroll height: 10 * (112 + 10) + 10 = 1230. An owned
    /// pet beyond this number would have no row.
    /// </summary>
    const int Rows = 10;

    static readonly Color Veil = Palette.Ink.WithAlpha(0.8f);
    static readonly Color Summoned = Color.Hex("#FFC53D"), CanSummon = Palette.Leaf, Waiting = Palette.Mist;

    public static PetControl Build(Transform parent, Vector2 size)
    {
        var root = Ui.Place("PetControl", parent, size, Vector2.Zero);
        var control = root.gameObject.AddComponent<PetControl>();
        control.PetImages = PetArt.Pets;
        var page = Ui.Place("Background", root.transform, size, Vector2.Zero);
        control.BackgroundObject = page.gameObject;

        // Positions count from the page's centre with y upwards. At a height of 800 the bar's
        // centre is 400 - 36 = 364, and it covers 328 to 400.
        var top = size.Y / 2 - BarHeight / 2;
        var stones = Ui.Sliced("TimeStones", page.transform, Art.PanelDark, new(260, 52), new(-size.X / 2 + 150, top)).ClickThrough();
        Ui.Picture("Icon", stones.transform, Art.TimeStone, new(44, 44), new(-100, 0)).ClickThrough();
        control.TimeStoneAmount = Ui.Label("TimeStoneAmount", stones.transform, new(180, 44), new(24, 0), 28, Color.white).Aligned(TextAnchor.MiddleLeft);

        var newPet = Ui.Sliced("NewPetBtn", page.transform, Art.ButtonPrimary, new(250, 60), new(size.X / 2 - 140, top));
        control.newPetBtn = newPet.gameObject.AddComponent<NewPetControl>();
        // The click handler is a method of the component, so the component has to be added before
        // the button can be wired.
        newPet.OnClick(control.newPetBtn.GetNewPetBtn);
        control.newPetBtn.Name = Ui.Label("Name", newPet.transform, new(120, 40), new(-56, 0), 24, Color.white).Shadowed();
        Ui.Picture("Stone", newPet.transform, Art.TimeStone, new(30, 30), new(24, 0)).ClickThrough();
        control.newPetBtn.Cost = Ui.Label("Cost", newPet.transform, new(80, 40), new(80, 0), 24, Color.white).Shadowed();

        // Half a bar and half a slot band below the bar's centre: at a height of 800 that is 364 -
        // 36 - 56 = 272, covering 216 to 328 with no gap under the bar.
        Slots(control, page.transform, new(0, top - BarHeight / 2 - SlotHeight / 2));

        var listHeight = size.Y - BarHeight - SlotHeight;
        // The list is placed from the bottom edge up: at a height of 800 its centre is -400 + 308
        // = -92, and its top edge at 216 meets the slot band.
        var (_, content) = Ui.VerticalList("List", page.transform, new(size.X, listHeight), new(0, -size.Y / 2 + listHeight / 2), "Cells",
            Rows * (RowHeight + Gap) + Gap);
        // Row centres go down from the content's top: -66, -188 and so on to -1164 for the tenth,
        // whose lower edge at -1220 leaves one gap before the content ends at 1230.
        control.Cells = Enumerable.Range(0, Rows)
            .Select(i => Row(control, content.transform, new(size.X - 2 * Gap, RowHeight), -Gap - RowHeight / 2 - i * (RowHeight + Gap)))
            .ToArray();

        // These two are children of the root and not of the page, so switching BackgroundObject
        // off does not take them along; they are added after the page so that they lie over it.
        Hatching(control, root.transform);
        control.petExplainView = InfoView(control, root.transform, size);
        return control;
    }

    static void Slots(PetControl control, Transform parent, Vector2 position)
    {
        var bar = Ui.Place("Slots", parent, new(700, SlotHeight), position);
        // Creates one button per slot that can ever be owned. Select is lazy, so it is ToArray
        // that builds them, once and in order. Centres are 120 apart for buttons 100 wide: the
        // slot at index 2 ends at x = 40, and the purchase button begins at 135.
        control.Btns = Enumerable.Range(0, PetData.MaxEquipedPet).Select(i =>
        {
            var face = Ui.Sliced("EquipedPetBtn", bar.transform, Art.Panel, new(100, 100), new(-250 + i * 120, 0));
            var slot = face.gameObject.AddComponent<EquipedPetBtn>();
            face.OnClick(slot.BtnClicked);
            slot.petControl = control;
            slot.BtnBack = face;
            slot.EquipedColor = Color.white;
            slot.EmptyColor = Palette.Mist;
            // The picture and the plus sign cover the middle of the button, so both let the tap
            // through to the face that holds the handler.
            slot.PetImage = Ui.Picture("PetImage", face.transform, PetArt.Pets[0], new(80, 80), Vector2.Zero).ClickThrough();
            slot.Empty = Ui.Label("Empty", face.transform, new(90, 40), Vector2.Zero, 36, Palette.Ink, "+").ClickThrough().gameObject;
            return slot;
        }).ToArray();

        var buy = Ui.Sliced("AddNewPetSlot", bar.transform, Art.ButtonSecondary, new(190, 80), new(230, 0));
        control.addNewPetSlot = buy.gameObject.AddComponent<AddNewPetSlot>();
        buy.OnClick(control.addNewPetSlot.BuyBtn);
        Ui.Label("Plus", buy.transform, new(40, 40), new(-60, 0), 36, Color.white, "+").Shadowed();
        Ui.Picture("Stone", buy.transform, Art.FairyStone, new(30, 30), new(-20, 0)).ClickThrough();
        control.addNewPetSlot.CostText = Ui.Label("Cost", buy.transform, new(90, 40), new(40, 0), 26, Color.white).Shadowed();
    }

    static PetEquipCell Row(PetControl control, Transform content, Vector2 size, float y)
    {
        var row = Ui.Row("PetEquipCell", content, Art.Panel, size, y);
        var cell = row.gameObject.AddComponent<PetEquipCell>();
        cell.petControl = control;
        // One colour per button state; PetEquipCell.SetCell chooses among them, so all three have
        // to be set before the row is first enabled.
        cell.SummonBtnColor = CanSummon;
        cell.UnSummonBtnColor = Waiting;
        cell.NowSummmonBtnColor = Summoned;
        // Picture and name are measured from the left edge and the two buttons from the right, so
        // another page width changes just the space between them.
        var left = -size.X / 2;
        cell.PetImage = Ui.Picture("PetImage", row.transform, PetArt.Pets[0], new(88, 88), new(left + 64, 0)).ClickThrough();
        cell.PetName = Ui.Label("PetName", row.transform, new(300, 44), new(left + 270, 0), 28, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        var info = Ui.Sliced("InfoBtn", row.transform, Art.ButtonSecondary, new(90, 64), new(size.X / 2 - 240, 0)).OnClick(cell.InfoBtn);
        Ui.Label("Caption", info.transform, new(70, 44), Vector2.Zero, 30, Color.white, "?").Shadowed();
        cell.BtnImage = Ui.Sliced("SummonBtn", row.transform, Art.ButtonDisabled, new(150, 64), new(size.X / 2 - 100, 0)).OnClick(cell.SummonBtn);
        cell.BtnText = Ui.Label("BtnText", cell.BtnImage.transform, new(130, 44), Vector2.Zero, 24, Color.white).Shadowed();
        // Rows start switched off. Switching one on runs SetCell through OnEnable, so its petSort
        // should be given first.
        row.gameObject.SetActive(false);
        return cell;
    }

    static void Hatching(PetControl control, Transform parent)
    {
        // The glow is created before the egg and the new pet's picture, which puts it behind them.
        // The three parts start hidden and can be switched separately.
        var show = Ui.Place("Hatching", parent, new(300, 300), Vector2.Zero);
        control.EffectParticle = HatchGlow(show.transform);
        control.EggImage = Ui.Picture("EggImage", show.transform, PetArt.Egg, new(200, 200), Vector2.Zero).ClickThrough().gameObject;
        control.NewPetImage = Ui.Picture("NewPetImage", show.transform, PetArt.Pets[0], new(200, 200), Vector2.Zero).ClickThrough();
        control.EggImage.SetActive(false);
        control.NewPetImage.gameObject.SetActive(false);
    }

    // Behind the egg a glow turns and swells while twinkles stream out of it, for as long as the show lasts.
    static GameObject HatchGlow(Transform parent)
    {
        var effect = Ui.Place("EffectParticle", parent, new(300, 300), Vector2.Zero);
        Ui.Picture("Glow", effect.transform, PetArt.Blast, new(300, 300), Vector2.Zero).ClickThrough();
        // The Animator sits on the effect object, so "Glow" and the sparkles are addressed by
        // plain name. The glow's scale has the same value at 0 and at 1.2 seconds, so the swelling
        // joins up when the clip repeats.
        var clip = Twinkles(effect.transform, "hatch", HatchTwinkles, 60f, 190f, 1.2f, loop: true)
            .AddCurve("Glow", AnimationProperty.LocalRotationZ, (0f, 0f), (1.2f, 45f))
            .AddCurve("Glow", AnimationProperty.LocalScaleX, (0f, 0.9f), (0.6f, 1.05f), (1.2f, 0.9f))
            .AddCurve("Glow", AnimationProperty.LocalScaleY, (0f, 0.9f), (0.6f, 1.05f), (1.2f, 0.9f));
        var controller = new AnimatorController("HatchGlow");
        controller.AddState("hatch", clip);
        effect.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        effect.gameObject.SetActive(false);
        return effect.gameObject;
    }

    // The pet's picture hops and a ring of twinkles bursts from it at a level-up, on the "upgrade" trigger.
    static Animator LevelUpAnim(Transform panel, Image pet)
    {
        // Takes the size and position of the pet's picture so that the burst starts from its
        // middle. The picture must therefore be placed in the panel before this method is called.
        var burst = Ui.Place("LvUpEffect", panel, pet.rectTransform.sizeDelta, pet.rectTransform.anchoredPosition);
        // Pairs of seconds and scale: up to 1.3, slightly under, and back to 1 at 0.5 seconds,
        // before the 0.6 second clip ends, so the picture is left at its normal size.
        var hop = new (float, float)[] { (0f, 1f), (0.12f, 1.3f), (0.35f, 0.95f), (0.5f, 1f) };
        // The Animator sits on the panel because it moves both the picture and the sparkles. The
        // picture is the panel's own child, but the sparkles are one level down and need the
        // "LvUpEffect/" prefix.
        var clip = Twinkles(burst.transform, "upgrade", LevelUpTwinkles, 30f, 120f, 0.6f, loop: false, pathPrefix: "LvUpEffect/")
            .AddCurve(pet.name, AnimationProperty.LocalScaleX, hop)
            .AddCurve(pet.name, AnimationProperty.LocalScaleY, hop);
        var controller = new AnimatorController("PetUpgrade").AddTrigger("upgrade");
        // Idle has no clip, so nothing moves until the trigger. PetExplainView.Upgrade sets that
        // trigger by the same name, "upgrade".
        controller.AddState("Idle", null);
        controller.AddAnyStateTransition(controller.AddState("upgrade", clip)).When("upgrade");
        var anim = panel.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = controller;
        return anim;
    }

    /// <summary>
    /// The count sets the angle between neighbours: 30 degrees for 12 and 36 for 10. An even count
    /// splits the looping stream into equal halves, here 6 and 6.
    /// </summary>
    const int HatchTwinkles = 12, LevelUpTwinkles = 10;
    // White as they leave the middle, gold as they fade.
    static readonly Color Twinkle = Color.white;

    /// <summary>
    /// Twinkles under <paramref name="holder"/> that fly out from <paramref name="inner"/> to <paramref name="outer"/> and fade.
    /// Looping, every other one starts half a turn later, so they stream; otherwise all burst at once.
    /// </summary>
    static AnimationClip Twinkles(Transform holder, string name, int count, float inner, float outer, float seconds, bool loop, string pathPrefix = "")
    {
        var clip = new AnimationClip(name, seconds, loop);
        var half = seconds / 2;
        for (var i = 0; i < count; i++)
        {
            // Created fully transparent, so the sparkles stay unseen before a clip has coloured
            // them, as while the level-up Animator rests in Idle.
            var spark = Ui.Picture("Spark" + i, holder, Art.ShineSparkle, new(56, 56), Vector2.Zero).Tinted(Twinkle.WithAlpha(0f)).ClickThrough();
            // Spreads the directions evenly around the circle: number 3 of 12 points straight up,
            // so in the hatching clip it flies from (0, 60) to (0, 190).
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * i / count);
            var path = pathPrefix + spark.name;
            // In the 1.2 second loop even numbers fly from 0 to 0.6 and odd ones from 0.6 to 1.2.
            // Without looping every sparkle flies over the whole clip.
            var (from, to) = !loop || i % 2 == 0 ? (0f, loop ? half : seconds) : (half, seconds);
            var gone = Palette.Gold.WithAlpha(0f);
            // White holds for the first 60 percent of the flight and then fades to clear gold: for
            // a flight from 0 to 0.6 the fade starts at 0.36. The keys at 0 and at the clip's end
            // cover the time outside the flight; where two keys share a time they also share the
            // colour.
            clip.AddCurve(path, AnimationProperty.LocalPositionX, (from, inner * cos), (to, outer * cos))
                .AddCurve(path, AnimationProperty.LocalPositionY, (from, inner * sin), (to, outer * sin))
                .AddCurve(path, AnimationProperty.LocalScaleX, (from, 0.4f), (to, 1.2f))
                .AddCurve(path, AnimationProperty.LocalScaleY, (from, 0.4f), (to, 1.2f))
                .AddColorCurve(path, (0f, from > 0 ? gone : Twinkle), (from, Twinkle), (from + 0.6f * (to - from), Twinkle), (to, gone), (seconds, gone));
        }
        return clip;
    }

    static PetExplainView InfoView(PetControl control, Transform parent, Vector2 size)
    {
        // The veil carries the view component and is also its ExplainObject, so opening and
        // closing scales and switches the dark backing together with the panel.
        var veil = Ui.Stretch("ExplainObject", parent).Painted(Veil);
        // Leaves 30 at either side and caps the height at 420: a page 400 high gives 380, one 800
        // high gives 420.
        var panelSize = new Vector2(size.X - 60, Math.Min(size.Y - 20, 420));
        var panel = Ui.Sliced("Panel", veil.transform, Art.Panel, panelSize, Vector2.Zero);
        // Half sizes let the parts be placed from the panel's edges: at a height of 420 the name
        // sits at y = 210 - 60 = 150.
        var (w, h) = (panelSize.X / 2, panelSize.Y / 2);
        var view = veil.gameObject.AddComponent<PetExplainView>();
        view.petControl = control;
        view.ExplainObject = veil.gameObject;
        view.PetImage = Ui.Picture("PetImage", panel.transform, PetArt.Pets[0], new(120, 120), new(-w + 100, h - 100)).ClickThrough();
        // Has to follow the picture's creation, because the animation copies its name, size and
        // position.
        view.UpgradeAnim = LevelUpAnim(panel.transform, view.PetImage);
        view.PetNameText = Ui.Label("PetNameText", panel.transform, new(400, 44), new(60, h - 60), 30, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        view.PetExplainText = Ui.Label("PetExplainText", panel.transform, new(400, 50), new(60, h - 110), 22, Palette.Ink).Aligned(TextAnchor.MiddleLeft);
        view.PetEffectText = Ui.Label("PetEffectText", panel.transform, new(panelSize.X - 60, 90), new(0, -10), 24, Palette.Ink).Spaced(1.2f);
        // Shares its place with the button group below; SetExplain shows one of the two, depending
        // on whether the pet is at its highest level.
        view.MaxLvText = Ui.Label("MaxLvText", panel.transform, new(300, 60), new(0, -h + 70), 32, Palette.Cherry).Shadowed(Color.white);
        var buttons = Ui.Place("BtnContext", panel.transform, new(panelSize.X, 90), new(0, -h + 70));
        view.BtnContext = buttons.gameObject;
        var lvUp = Ui.Sliced("LvUpBtn", buttons.transform, Art.ButtonPrimary, new(220, 80), new(-120, 0)).OnClick(view.UpgradeBtn);
        view.LvUpText = Ui.Label("LvUpText", lvUp.transform, new(200, 30), new(0, 16), 24, Color.white).Shadowed();
        Ui.Picture("Stone", lvUp.transform, Art.TimeStone, new(28, 28), new(-30, -16)).ClickThrough();
        view.AmountText = Ui.Label("AmountText", lvUp.transform, new(90, 30), new(24, -16), 22, Color.white).Shadowed();
        var close = Ui.Sliced("CloseBtn", buttons.transform, Art.ButtonSecondary, new(200, 80), new(130, 0)).OnClick(view.Close);
        view.CloseText = Ui.Label("CloseText", close.transform, new(180, 40), Vector2.Zero, 26, Color.white).Shadowed();
        veil.gameObject.SetActive(false);
        return view;
    }
}
