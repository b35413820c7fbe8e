namespace Poplark.Play;

/// <summary>The bar of special balls under the cannon: the slots, and while one is armed, its cancel button.</summary>
public static class BoosterBar
{
    public static readonly CollectibleType[] Boosters =
    [
        CollectibleType.Rainbow_Bubble, CollectibleType.Music_Bubble, CollectibleType.Heat_Bubble,
        CollectibleType.Bouncy_Bubble, CollectibleType.Shooting_Star_Bubble,
    ];

    /// <summary>The bar on a canvas of its own. Its state machine is the node "BoosterBar".</summary>
    public static Node Build()
    {
        var slots = new Node("Slots");
        var armed = new Node("Armed");
        var states = StateMachine.Of("BoosterBar", slots, armed);
        var bar = states.Get<StateMachine>();
        var row = Stack.Row(18, Boosters.Select(booster => BulletSlot.Build(booster, bar)));
        slots.Containing(row);
        // The armed ball is on its way with the next special shot: the bar shows the slots again.
        armed.With(new BoosterActiveState()).With(new MessageTrigger(QovMessageType.OnShootSpecialBullet, slots))
            .Containing(Stack.Row(20,
                Texts.Snug("booster_armed", TextStyles.Bright.Sized(30), 330),
                Buttons.Text("booster_cancel", Tone.Berry, armed.Get<BoosterActiveState>().OnClickCancel, 200, Buttons.SmallHeight)
                    .Named("Cancel")));
        var canvas = Canvas.Create("Boosters", Depth.Hud).Named("BoosterUI");
        var all = row.FindAllBelow<BulletSlot>().ToList();
        foreach (var slot in all)
            slot.Listen(canvas);
        canvas.With(new TrackingCounterLog(() => all.Select(slot => (slot.boostId, slot.clickCounter))));
        return canvas.Containing(
            Panels.Wood(760, LevelLayout.BarHeight + 40).Named("BottomBar").Docked(Anchor.Bottom, 0, -24)
                .Containing(states.At(0, 12)));
    }
}
