using Sorvel.UI;

namespace Sorvel.Content;

public static partial class Texts
{
    // The key, then EN ES FR IT AR NL DE JA KO PT RU TR ZH_CN ZH_TW PL. The game's name is a name in every language.
    private const string CreditLines = """
        CREDITS_TITLE   | Sorvel                  | Sorvel                        | Sorvel                      | Sorvel                     | سورفل             | Sorvel                       | Sorvel                  | Sorvel                  | Sorvel                  | Sorvel                   | Sorvel                  | Sorvel                          | Sorvel      | Sorvel      | Sorvel
        CREDITS_MADE_BY | Made by the Sorvel team | Hecho por el equipo de Sorvel | Créé par l’équipe de Sorvel | Creato dal team di Sorvel  | من صنع فريق سورفل | Gemaakt door het Sorvel-team | Gemacht vom Sorvel-Team | 制作：Sorvel チーム     | 제작: Sorvel            | Feito pela equipe Sorvel | Создано командой Sorvel | Sorvel ekibi tarafından yapıldı | 制作：Sorvel | 制作：Sorvel | Stworzone przez zespół Sorvel
        CREDITS_THANKS  | Thank you for playing   | Gracias por jugar             | Merci d’avoir joué          | Grazie per aver giocato    | شكرًا على اللعب   | Bedankt voor het spelen      | Danke fürs Spielen      | 遊んでくれてありがとう  | 고마워요                 | Obrigado por jogar     | Спасибо за игру         | Oynadığınız için teşekkürler    | 谢谢！      | 謝謝！      | Dziękujemy za grę
        """;

    /// <summary>What the ending's fireworks carry, in order: the game, the seven levels it went through, its makers, thanks.</summary>
    /// <remarks>Made when first asked for, once the table and the stage names stand.</remarks>
    public static IReadOnlyList<UILanguageResource> Credits =>
        credits ??= [
            Resource("CREDITS_TITLE"),
            .. StageNames.Skip(1).Take(7),
            Resource("CREDITS_MADE_BY"),
            Resource("CREDITS_THANKS"),
        ];

    private static UILanguageResource[]? credits;
}
