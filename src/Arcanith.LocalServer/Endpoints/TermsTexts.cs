/*
 * Holds the bodies of the terms pages as HTML fragments, one constant for each document and
 * language. NoticeHostEndpoints.Terms picks one, and its Page method adds the heading and the
 * document around it unescaped, so each text must stay valid markup.
 */
namespace Arcanith.LocalServer.Endpoints;

/// <summary>The terms pages of a game whose server runs on the player's own machine.</summary>
internal static class TermsTexts
{
    /// <summary>
    /// The indentation up to the closing quotes is not part of the string, and a browser shows the
    /// remaining line breaks as spaces, so a line may break only between words.
    /// </summary>
    public const string UserAgreementEnglish = """
        <p>Arcanith is played on your own computer. Its server runs on this machine and keeps your account, your
        backups and your mail in its own folder.</p>
        <p>Your nickname is seen by other players who use the same server. Choose one that offends nobody; the owner
        of the server may ban an account that abuses others.</p>
        <p>Nothing in the game costs money. The shop's purchases are marked as such and charge nothing.</p>
        """;

    /// <summary>
    /// Paragraph for paragraph the counterpart of the English agreement; a change to one needs the
    /// same change in the other.
    /// </summary>
    public const string UserAgreementKorean = """
        <p>아르카니스는 여러분의 컴퓨터에서 플레이됩니다. 서버는 이 컴퓨터에서 실행되며 계정, 백업, 우편을 자체
        폴더에 보관합니다.</p>
        <p>닉네임은 같은 서버를 쓰는 다른 플레이어에게 보입니다. 누구도 불쾌하지 않은 이름을 골라 주세요. 서버
        운영자는 다른 사람을 괴롭히는 계정을 제재할 수 있습니다.</p>
        <p>게임의 어떤 것도 돈이 들지 않습니다. 상점의 구매는 그렇게 표시되며 요금이 청구되지 않습니다.</p>
        """;

    /// <summary>
    /// These paragraphs describe what the server stores, logs and deletes, so a change to any of
    /// that calls for a change here and in the Korean text.
    /// </summary>
    public const string PrivacyEnglish = """
        <p>The server keeps a random account id, your nickname, the ids of the platform accounts you link, your save
        backups, your claimed mail and the suggestions you send. It keeps them on this machine only.</p>
        <p>It writes no account id and no save to its log. Deleting your account in the settings removes all of it,
        its suggestions too, and frees your nickname. Of its ids the server keeps only a one-way fingerprint, which
        tells nothing about them, so that no other account is ever given the same ids.</p>
        """;

    public const string PrivacyKorean = """
        <p>서버는 무작위 계정 ID, 닉네임, 연동한 플랫폼 계정의 ID, 저장 데이터 백업, 받은 우편, 보내 주신 건의를
        보관합니다. 이 정보는 이 컴퓨터에만 보관됩니다.</p>
        <p>계정 ID와 저장 데이터는 로그에 기록하지 않습니다. 설정에서 계정을 삭제하면 보내 주신 건의를
        포함한 모든 정보가 지워지고 닉네임도 다시 쓸 수 있게 됩니다. 서버는 삭제된 계정의 ID를 다른 계정이 다시
        받지 않도록, ID 자체를 알 수 없는 일방향 지문만 남깁니다.</p>
        """;
}
