namespace Playroom.AssetGen.Texts;

/// <summary>
/// The privacy policy and the terms of use shown in the grown-ups' overlay: plain words, saying
/// exactly what the game and its ads service send and what they never touch.
/// </summary>
public static class LegalTexts
{
    public static string Privacy(string contact) => $"""
        Privacy policy

        Playroom is a game for small children, made by Zumel. It is free, and it shows ads to pay for its making. This page says what information leaves the device, why, and what never does.

        What the game does not collect
        The game never asks for or collects a name, an email address, a phone number, photos, the microphone, contacts or the device's location. There are no accounts, no chat and no way for a child to talk to anyone.

        What the ads service sends
        To choose and count ads, the game's ads service sends these facts to the ad server:
        - the device model and the version of its operating system;
        - the language chosen in the game;
        - a client id: a random number the app makes the first time it runs. It is not linked to the child, the parent or any account, and it is gone when the app is removed;
        - ad events: which ad was asked for, shown, finished, closed or tapped;
        - session time: when the game was opened and for how long it was played;
        - crash reports: what went wrong inside the app when it stopped unexpectedly, so the fault can be fixed.
        This information is used only to deliver ads, to count them and to fix faults, and it is kept only as long as those tasks need it. It is not sold.

        Ads for children
        Ads are chosen for a general audience and are not based on a child's behaviour. Ads open nothing by themselves. Links to web pages, the shop and the settings sit behind a parental gate: a small sum that a grown-up answers.

        Choices for parents
        In the grown-ups' settings (behind the parental gate) you can turn the sounds and the music off and choose the language. Removing the app removes everything it stored on the device, including its client id.

        Changes
        If this policy changes, the new text comes with an update of the app and is shown here.

        Contact
        Questions about privacy: {contact}
        """ + "\n";

    public static string Terms(string contact) => $"""
        Terms of use

        Playroom is a game for small children, made by Zumel. By using it you agree to these terms. A parent or guardian agrees on behalf of the child.

        Using the game
        You may install the game on your own devices and play it for personal, non-commercial use. You may not copy, sell or change the game or its pictures, sounds and texts.

        Ads
        The game is free and shows ads. Ads come from the game's ads service; what it sends is described in the privacy policy. Links that leave the game sit behind a parental gate.

        Grown-ups in charge
        The game is made to be safe for small children, but it does not replace a grown-up's care. Please decide how long your child plays and keep an eye on them while they do.

        No warranty
        The game is given as it is. We work to keep it free of faults, but we cannot promise that it always works on every device. As far as the law allows, Zumel is not liable for any loss that comes from using the game.

        Changes
        We may change the game and these terms. New terms come with an update of the app and are shown here; playing after an update means you accept them.

        Contact
        Questions about these terms: {contact}
        """ + "\n";
}
