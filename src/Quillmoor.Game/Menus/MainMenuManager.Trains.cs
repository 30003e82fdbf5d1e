/*
 * Runs the train shop around trainNumber, the index of the train on show. NextTrain and
 * PreviousTrain swap the visible model and then refresh the price and caption through
 * DispalyCorrectTrain. SelectTrain stores an open train and moves on to the mode panel, while a
 * locked one leads to ConfirmPurchase, which takes the coins and calls UnlockTrain. Purchases, the
 * balance and the selected train live in Prefs, so the lock state is read afresh at each check.
 * MoveTrainCamera is driven by Update and follows whichever train is on show.
 */
using System.Globalization;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

public sealed partial class MainMenuManager
{
    public const string BuyCaption = "Buy";
    public const string SelectCaption = "Select";
    public const float CameraTurnRate = 9f;

    /// <summary>Refreshes the price panel and the Buy/Select caption for the train on show.</summary>
    public void DispalyCorrectTrain()
    {
        Log.Write("current train " + trainNumber.ToString(CultureInfo.InvariantCulture));
        if (IsTrainLocked())
        {
            Show(pricePanel);
            SetText(selectButtonText, GameLanguage.Pick(Prefs, BuyCaption, "购买"));
            // ShownTrain is null when trainNumber lies outside the list; the panel then reads 0.
            SetText(priceText, ShownTrain?.price ?? 0);
        }
        else
        {
            Hide(pricePanel);
            SetText(selectButtonText, GameLanguage.Pick(Prefs, SelectCaption, "选择"));
            SetText(priceText, "0");
        }
    }

    /// <summary>Train 0 is free; trains 1 to 5 are free once bought here; anything else is locked.</summary>
    public bool IsTrainLocked()
    {
        if (trainNumber == 0) return false;
        // The key array starts at train 1, so train 3 uses TrainPurchase[2]. This check also keeps
        // that index in range.
        if (trainNumber < 1 || trainNumber > PrefKeys.TrainPurchase.Length) return true;
        return Prefs.GetInt(PrefKeys.TrainPurchase[trainNumber - 1]) != 1;
    }

    /// <summary>Records the purchase of the train on show.</summary>
    public void UnlockTrain()
    {
        // Train 0 has no purchase key. No coins are taken here; ConfirmPurchase deducts them
        // before it calls this.
        if (trainNumber < 1 || trainNumber > PrefKeys.TrainPurchase.Length) return;
        Prefs.SetInt(PrefKeys.TrainPurchase[trainNumber - 1], 1);
        DispalyCorrectTrain();
    }

    public void NextTrain()
    {
        if (trains.Count == 0)
        {
            Log.Write("NextTrain: the shop has no trains");
            return;
        }
        // A number at or past the end of the list is not stepped; only the caption and price are
        // refreshed.
        if (trainNumber < trains.Count)
        {
            // The old model is hidden before the number changes, because SetModelShown finds it by
            // that number.
            SetModelShown(trainNumber, false);
            trainNumber++;
            // Wraps round: with six trains, 5 becomes 6 and then 0.
            if (trainNumber >= trains.Count) trainNumber = 0;
            SetModelShown(trainNumber, true);
        }
        Log.Write("here " + trainNumber.ToString(CultureInfo.InvariantCulture));
        DispalyCorrectTrain();
    }

    public void PreviousTrain()
    {
        if (trains.Count == 0)
        {
            Log.Write("PreviousTrain: the shop has no trains");
            return;
        }
        if (trainNumber >= 0)
        {
            SetModelShown(trainNumber, false);
            trainNumber--;
            // Wraps the other way: with six trains, 0 becomes -1 and then 5.
            if (trainNumber < 0) trainNumber = trains.Count - 1;
            SetModelShown(trainNumber, true);
        }
        DispalyCorrectTrain();
    }

    /// <summary>
    /// Asks before buying the train on show (or says the coins are not enough); an open train is
    /// selected and the mode panel follows.
    /// </summary>
    public void SelectTrain()
    {
        if (IsTrainLocked())
        {
            SetText(selectButtonText, GameLanguage.Pick(Prefs, BuyCaption, "购买"));
            int price = ShownTrain?.price ?? 0;
            // A balance equal to the price is enough. A number with no train behind it ends at the
            // not-enough-coins notice.
            if (ShownTrain is not null && Prefs.GetInt(PrefKeys.ScoreDB) >= price)
            {
                SetText(buyConfirmText, string.Format(CultureInfo.InvariantCulture, GameLanguage.Pick(Prefs, "{0} for {1:N0} coins?", "用 {1:N0} 金币购买 {0}？"),
                    TrainModels.DisplayName(trainNumber), price));
                // With no confirmation panel assigned there is nothing to ask with, so the
                // purchase goes through at once.
                if (buyConfirmPanel is null) ConfirmPurchase();
                else Show(buyConfirmPanel);
            }
            else
            {
                Show(notEnoughCashObj);
            }
            // Leaving here keeps a locked train from being stored as selected; after buying, the
            // player has to press the button again.
            return;
        }
        // The cutscene and ShowStoredTrain read this index back, so their train lists must keep
        // the same order.
        Prefs.SetInt(PrefKeys.SelectTrain, trainNumber);
        SetText(selectButtonText, GameLanguage.Pick(Prefs, SelectCaption, "选择"));
        Hide(trainSelectionPanel);
        Show(modePanel);
    }

    /// <summary>The player said yes: the coins are spent, the train opens and the purchase is celebrated.</summary>
    public void ConfirmPurchase()
    {
        Hide(buyConfirmPanel);
        int balance = Prefs.GetInt(PrefKeys.ScoreDB);
        int price = ShownTrain?.price ?? 0;
        // Everything is checked again because the purchase happens later than the question. A
        // second call finds the train already open and takes no coins.
        if (ShownTrain is null || !IsTrainLocked() || balance < price) return;
        // A balance of 500 and a price of 300 leave 200.
        Prefs.SetInt(PrefKeys.ScoreDB, balance - price);
        UnlockTrain();
        ShowScore();
        Log.Write($"Bought train {trainNumber} for {price} coins");
        SetText(purchasedText, string.Format(CultureInfo.InvariantCulture, GameLanguage.Pick(Prefs, "{0} is yours! Press Select to drive it.", "{0} 归你了！按“选择”开走它。"),
            TrainModels.DisplayName(trainNumber)));
        purchasedToast?.Show();
        ClickSound();
    }

    public void CancelPurchase() => Hide(buyConfirmPanel);

    /// <summary>Shows the player's own train, so the shop never opens on another one.</summary>
    public void ShowStoredTrain()
    {
        if (trains.Count == 0) return;
        int stored = Prefs.GetInt(PrefKeys.SelectTrain);
        // Hiding the models one by one first leaves a single train visible, whatever the scene had
        // active.
        for (int i = 0; i < trains.Count; i++) SetModelShown(i, false);
        trainNumber = stored >= 0 && stored < trains.Count ? stored : 0;
        SetModelShown(trainNumber, true);
        DispalyCorrectTrain();
    }

    /// <summary>
    /// The bounds check lets callers treat a bad number as "no train" instead of failing on the
    /// index.
    /// </summary>
    private Train? ShownTrain => trainNumber >= 0 && trainNumber < trains.Count ? trains[trainNumber] : null;

    /// <summary>
    /// Numbers outside the list are ignored, so the stepping methods can pass trainNumber
    /// unchecked.
    /// </summary>
    private void SetModelShown(int number, bool shown)
    {
        if (number >= 0 && number < trains.Count) SetShown(trains[number].train, shown);
    }

    /// <summary>Glides the main camera to the train on show, turning it to look along the heading only.</summary>
    private void MoveTrainCamera()
    {
        if (trainSelectionPanel is not { ActiveInHierarchy: true } || _mainCamera is null) return;
        if (ShownTrain is not { cam_target: { } target } shown) return;
        var camera = _mainCamera.Transform;
        var goal = target.Transform.Position;
        // At the goal the method ends before the turn as well, so the heading changes only while
        // the camera is travelling.
        if (camera.Position == goal) return;

        // cam_speed is distance per second: at 5, a frame of 0.02 s allows 0.1 units.
        step = cam_speed * Time.DeltaTime;
        camera.Position = MathUtil.MoveTowards(camera.Position, goal, step);
        if (shown.cam_lookTarget is { } look)
        {
            var toward = look.Transform.Position - camera.Position;
            // The limit is on the squared length, so it means a distance of 0.0001; closer than
            // that there is no usable direction to look along.
            if (toward.LengthSquared() > 1e-8f)
            {
                var wanted = MathUtil.LookRotation(toward, Vector3.UnitY);
                // Turns by a share of the remaining angle: a 0.02 s frame gives 0.18. The clamp
                // matters for frames longer than 1/9 s, which would otherwise turn past the
                // target.
                var turned = Quaternion.Slerp(camera.Rotation, wanted, MathUtil.Clamp01(Time.DeltaTime * CameraTurnRate));
                // Keeping only the Y angle drops pitch and roll, so the camera stays level even
                // when the look target is higher or lower.
                camera.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, MathUtil.ToEulerDegrees(turned).Y, 0));
            }
        }
    }
}
