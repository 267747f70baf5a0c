/*
 * Checks the fields of an account form and hangs an error marker on each faulty one. Length and
 * format are judged at once and make up the returned bool; whether an address or name is taken is
 * asked of the server, whose answer can only add a marker later. The checks are joined with & and
 * not &&, so that one faulty field does not keep the next from being checked.
 */
using System.Text.RegularExpressions;
using Tavlox.Api;

namespace Tavlox.Menus;

public sealed partial class ConnectionPanel
{
    /// <summary>
    /// Least lengths that pass: a password of 7 characters is refused and one of 8 accepted.
    /// </summary>
    public const int CHARA_PWD_LIMIT = 8, CHARA_PSEUDO_LIMIT = 2;

    /// <summary>
    /// A mailbox is one or more such words joined by single dots, so "a..b" fails. A domain label
    /// may hold hyphens, but not at either end.
    /// </summary>
    const string MailboxWord = "[a-z0-9!#$%&'*+/=?^_`{|}~-]+", DomainLabel = "[a-z0-9](?:[a-z0-9-]*[a-z0-9])?";

    [GeneratedRegex($@"\A{MailboxWord}(?:\.{MailboxWord})*@(?:{DomainLabel}\.)+{DomainLabel}\z", RegexOptions.IgnoreCase)]
    private static partial Regex emailRegex { get; }

    /// <summary>Says what is wrong with a field; the number fills the text's "%d".</summary>
    public static void AddErrorMarker(InputField field, string term, int number = 0)
    {
        var holder = field.Require<InputErrorField>();
        // Takes up the marker the field already has, so a second error replaces the text and does
        // not stack another marker.
        var marker = holder.GetErrorMarker() ?? warningPanelError.Build();
        marker.SetParent(field.SceneObject, keepWorldPlacement: false);
        marker.Require<warningPanelError>().SetTxt(term, number);
        holder.SetErrorMarker(marker);
        PanelMotion.PopIn(marker);
    }

    public static void RemoveMarkers(params InputField[] fields) =>
        Array.ForEach(fields, field => field.Require<InputErrorField>().DestroyMarker());

    /// <summary>
    /// Marks every faulty field of a new account; one that is linked to an external account needs no name. Whether the
    /// address or the name is taken is marked later, when the server answers.
    /// </summary>
    public bool CheckBasicSecurity(InputField mailField, InputField pwdField, bool fromExternalAccount) =>
        CheckCredentials(mailField, pwdField) & (fromExternalAccount || CheckName(inputPseudo));

    /// <summary>The part of the check that needs no sign-in screen.</summary>
    public static bool CheckCredentials(InputField mailField, InputField pwdField) =>
        CheckMail(mailField) & CheckPassword(pwdField);

    public void ClearErrorMsg() => RemoveMarkers(inputList);

    static bool HasMarker(InputField field) => field.Require<InputErrorField>().GetErrorMarker() is not null;

    static bool CheckMail(InputField mail)
    {
        if (mail.Text.Length == 0)
            return Refuse(mail, "connect_error_mailRequired2");
        if (!emailRegex.IsMatch(mail.Text))
            return Refuse(mail, "connect_error_wrongMail");

        // Starts the lookup and returns true without waiting, so true means well formed, not free.
        ApiConnection.CheckIfEmailExist(mail.Text, MarkIfTaken(mail, "connect_error_mailAlreadyUsed"));
        return true;
    }

    static bool CheckPassword(InputField password) => password.Text.Length switch
    {
        0 => Refuse(password, "connect_error_pwdRequired"),
        < CHARA_PWD_LIMIT => Refuse(password, "connect_error_pwdTooShort", CHARA_PWD_LIMIT),
        _ => true,
    };

    static bool CheckName(InputField name)
    {
        if (name.Text.Length == 0)
            return Refuse(name, "connect_error_pseudoRequired");
        if (name.Text.Length < CHARA_PSEUDO_LIMIT)
            return Refuse(name, "connect_error_pseudoTooShort", CHARA_PSEUDO_LIMIT);

        ApiConnection.CheckIfUsernameExist(name.Text, MarkIfTaken(name, "connect_error_pseudoAlreadyUsed"));
        return true;
    }

    static bool Refuse(InputField field, string term, int number = 0)
    {
        AddErrorMarker(field, term, number);
        return false;
    }

    /// <summary>
    /// The answer may come after the field was destroyed or its screen hidden, hence both tests; an
    /// answer other than true adds no marker.
    /// </summary>
    static ApiConnection.Callback MarkIfTaken(InputField field, string term) => (isTaken, _) =>
    {
        if (isTaken is true && field.Exists && field.SceneObject.ActiveInTree)
            AddErrorMarker(field, term);
    };
}
