namespace Playroom.Desktop.Ads;

/// <summary>
/// The words of the plugin's dialogs in the languages it knows, by the service's language index
/// (the system-language numbering: English 10, German 15, ...); any other index gets English.
/// <see cref="GrownUps"/> heads the grown-ups' question asked before an ad's address is opened.
/// </summary>
internal sealed record DialogWords(string RateQuestion, string Later, string CameraQuestion, string Allow, string Deny, string QuitQuestion, string Yes, string No, string GrownUps)
{
    public static readonly DialogWords English = new("Do you like this game?", "Later", "Let the app use the camera?", "Allow", "Deny", "Leave the game?", "Yes", "No", "For grown-ups:");

    static readonly Dictionary<int, DialogWords> ByLanguage = new()
    {
        [10] = English,
        [9] = new("Vind je dit spel leuk?", "Later", "Mag de app de camera gebruiken?", "Toestaan", "Weigeren", "Het spel verlaten?", "Ja", "Nee", "Voor volwassenen:"),
        [14] = new("Tu aimes ce jeu ?", "Plus tard", "Autoriser l'appareil photo ?", "Autoriser", "Refuser", "Quitter le jeu ?", "Oui", "Non", "Pour les adultes :"),
        [15] = new("Gefällt dir dieses Spiel?", "Später", "Darf die App die Kamera nutzen?", "Erlauben", "Ablehnen", "Das Spiel verlassen?", "Ja", "Nein", "Für Erwachsene:"),
        [21] = new("Ti piace questo gioco?", "Più tardi", "Consentire l'uso della fotocamera?", "Consenti", "Nega", "Uscire dal gioco?", "Sì", "No", "Per gli adulti:"),
        [27] = new("Podoba ci się ta gra?", "Później", "Zezwolić na użycie aparatu?", "Zezwól", "Odmów", "Wyjść z gry?", "Tak", "Nie", "Dla dorosłych:"),
        [28] = new("Você gosta deste jogo?", "Mais tarde", "Permitir o uso da câmera?", "Permitir", "Negar", "Sair do jogo?", "Sim", "Não", "Para adultos:"),
        [30] = new("Тебе нравится эта игра?", "Позже", "Разрешить доступ к камере?", "Разрешить", "Запретить", "Выйти из игры?", "Да", "Нет", "Для взрослых:"),
        [34] = new("¿Te gusta este juego?", "Más tarde", "¿Permitir el uso de la cámara?", "Permitir", "Denegar", "¿Salir del juego?", "Sí", "No", "Para adultos:"),
    };

    public static DialogWords For(int languageIndex) => ByLanguage.GetValueOrDefault(languageIndex, English);
}
