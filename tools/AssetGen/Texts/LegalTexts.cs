/*
 * Builds two fixed English documents, each returned as one rich-text string in which only the
 * contact varies. Both methods splice the same heading constants around their section titles and
 * put the caller's contact on the last line. They share no state and can be called in any order.
 * The documents overlap, though: the terms send the reader to the privacy policy for what the ads
 * service sends, and both describe the multiplication question and the sound switches, so a change
 * to one of those features has to be checked in both.
 */
namespace Playroom.AssetGen.Texts;

/// <summary>
/// The privacy policy and the terms of use shown in the grown-ups' overlay, in rich-text markup
/// (bold headings). They say exactly what the app keeps on the device, what its ads service sends,
/// to whom and why, how to turn the sound off and how to reach the maker. The field lists follow
/// the ads service's requests; a change there is a change here.
/// </summary>
public static class LegalTexts
{
    /// <summary>
    /// The two halves belong together: the opening tags set size and then bold, and the closing
    /// tags undo them in reverse order. A title without its closing half would leave the text after
    /// it large and bold. Changing the 115% here resizes the headings of both documents at once.
    /// </summary>
    private const string Heading = "<size=115%><b>", HeadingEnd = "</b></size>";

    /// <summary>
    /// Only names in single braces are replaced; the quoted setting keys and file name are plain
    /// text, so renaming one in the game leaves this wording behind until it is edited. The
    /// indentation of the closing quotes is stripped from each line, and a text line indented less
    /// does not compile. Blank lines between sections are part of the result. The contact goes in
    /// unchanged, and null or empty leaves the last line ending after its colon and space. There
    /// are no branches, so the sentence about the computer version is returned on whatever platform
    /// asks.
    /// </summary>
    public static string Privacy(string contact) => $"""
        Playroom is a game for small children, made by Zumel. It is free and shows ads, which pay for its making. This policy says what the game keeps on this device, what it sends, to whom and why.

        {Heading}What the game never collects{HeadingEnd}
        The game does not ask for or collect a name, an email address, a phone number, photos, sound from the microphone, contacts or the device's location. There are no accounts, no chat and no way for a child to talk to anyone.

        {Heading}What stays on this device{HeadingEnd}
        In the app's own settings file:
        - the grown-ups' choices: music on or off ("mk_musicZumelSetting"), sound on or off ("mk_soundZumelSetting") and the language ("mk_languageZumelSetting");
        - the ads service's notes, marked "zumel_dbLocal_6.0.2": whether the game has run before, the client id (below), where the game was installed from when the store says so and whether that was reported, how often playing time is reported, the volume of video ads, the web addresses ads come from, the ad rules the ad server last sent and counts of the rewarded videos watched today.
        In a small file of its own, "ZumelAdsPlugin.settings.json", the ads plugin keeps the client id: a random number made the first time the game runs. It is not linked to a child, a parent, a name or an account.
        Removing the game removes all of this.

        {Heading}What the ads service sends, and to whom{HeadingEnd}
        The ads service sends the following to Zumel's ad server (the addresses in the game's ads settings) and to no one else:
        - with every request: the game's package name, the client id and its kind, and the store the game was made for;
        - when it asks which ads to show: the game's and the ads service's versions, whether ads run in test mode, the screen's width, height and orientation, the device's language as a two-letter code, the version of the operating system, the device's maker and model, and which kinds of ad it asks about. The game is set up for children, so no year of birth and no gender are sent;
        - for each ad: the ad network, the kind of ad, its price level, its id and the rule that chose it, and what happened to it — loaded, failed to load (with the error code), shown, failed to show (with the error message), tapped, or watched to its reward — with the time since the game started;
        - how long the game was played, in seconds, with the versions of the game and the operating system;
        - once after it is installed: what the store says about where the game was installed from;
        - the answer to the question whether you like the game, when one is given;
        - when something goes wrong inside the ads service: which part and step failed, a code and a short message, with the device's maker and model and the versions.
        Each request also names the game's own account at the ad server; that account is the game's, not yours.
        Ads of other ad networks are shown through the ads plugin. In this computer version those networks are simulated on the device, so nothing is sent to them.

        {Heading}Why, and for how long{HeadingEnd}
        This is used only to choose and count ads, to pay for the game and to find and fix faults. It is kept only as long as that needs, and it is not sold.

        {Heading}Links and the parental gate{HeadingEnd}
        Ads do not open anything by themselves. Links that leave the game — more games, our website, the full policy and terms — are only in the grown-ups' settings, which open after a multiplication question that a grown-up answers.

        {Heading}Sound and music{HeadingEnd}
        In the grown-ups' settings, tap "Music" to turn the music off and "Sound" to turn the sounds off. The game keeps these choices until you change them.

        {Heading}Changes{HeadingEnd}
        If this policy changes, the new text comes with an update of the game and is shown here.

        {Heading}Contact{HeadingEnd}
        Questions about privacy: {contact}
        """ + "\n";

    /// <summary>
    /// Assembled like the privacy text: shared headings, stripped indentation, the contact inserted
    /// as given. A raw string ends at its last line of text without a line break, so the added one
    /// makes the document finish with a newline. The section on ads gives no list of its own and
    /// relies on the privacy policy being available to the same reader. The section on changes says
    /// new terms are shown here, which holds only while this method supplies the text the game
    /// displays.
    /// </summary>
    public static string Terms(string contact) => $"""
        Playroom is a game for small children, made by Zumel. By using it you agree to these terms. A parent or guardian agrees for the child.

        {Heading}Using the game{HeadingEnd}
        You may install the game on your own devices and play it for personal, non-commercial use. You may not copy, sell or change the game or its pictures, sounds and texts.

        {Heading}Ads{HeadingEnd}
        The game is free and shows ads. What its ads service sends, and to whom, is in the privacy policy. Links that leave the game are only in the grown-ups' settings, behind a multiplication question for a grown-up to answer.

        {Heading}Grown-ups in charge{HeadingEnd}
        The game is made to be safe for small children, but it does not replace a grown-up's care. Please decide how long your child plays and stay near while they do. The music and the sounds can be turned off in the grown-ups' settings.

        {Heading}No warranty{HeadingEnd}
        The game is given as it is. We work to keep it free of faults, but we cannot promise that it always works on every device. As far as the law allows, Zumel is not liable for any loss that comes from using the game.

        {Heading}Changes{HeadingEnd}
        We may change the game and these terms. New terms come with an update of the game and are shown here; playing after an update means you accept them.

        {Heading}Contact{HeadingEnd}
        Questions about these terms: {contact}
        """ + "\n";
}
