/*
 * Checks SchemaText.Normalized against a pair of regular expressions that serve as the reference,
 * by running both on the same statement and comparing the results.
 */
using System.Text.RegularExpressions;
using Purrtopia.Engine.Prefs;

namespace Purrtopia.Engine.Tests.Prefs;

public sealed class SchemaTextTests
{
    // Files written by earlier versions were judged by these two expressions; a statement must keep its verdict.
    private static string ByExpressions(string sql) =>
        Regex.Replace(Regex.Replace(sql.ToLowerInvariant(), @"\s+", " "), @" ?([(),]) ?", "$1").Trim();

    /// <summary>
    /// Spaces around brackets and commas go, so "prefs ( ( , ) )" becomes "prefs((,))". Quoted text
    /// gets no exemption: 'A  B' becomes 'a b'. The fourth case uses Unicode white space, which \s
    /// matches in .NET.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL CHECK (kind IN ('int', 'float', 'string')), value)")]
    [InlineData("  create\ttable  prefs(\n key text primary key ,kind text,  value )  ")]
    [InlineData("CREATE TABLE prefs ( ( , ) )")]
    [InlineData("CREATE TABLE prefs\u00A0(key\u2028TEXT,\u0085kind\r\nTEXT,\fvalue\v)")]
    [InlineData("CREATE TABLE \"Prefs\" ('A  B' , \"x,y\")")]
    [InlineData(" , ")]
    [InlineData("")]
    public void Normalises_as_the_expressions_did(string sql)
    {
        Assert.Equal(ByExpressions(sql), SchemaText.Normalized(sql));
    }
}
