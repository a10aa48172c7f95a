-- Title and content hold a text in all three languages, so that mail follows the reader's.
CREATE TABLE mail (
    id          INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id   INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    title       TEXT NOT NULL,
    content     TEXT NOT NULL,
    attachments TEXT NOT NULL,
    is_waiting  INTEGER NOT NULL,
    sent_at     TEXT NOT NULL
) STRICT;
CREATE INDEX mail_by_player ON mail (player_id, is_waiting);
