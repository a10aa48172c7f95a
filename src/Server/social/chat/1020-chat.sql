CREATE TABLE chat_lines (
    id        INTEGER PRIMARY KEY AUTOINCREMENT,
    sender_id INTEGER NOT NULL, -- a person, a rival, or 2 for the system
    clan_id   INTEGER NOT NULL, -- 0 on the world channel
    kind      INTEGER NOT NULL,
    text      TEXT NOT NULL,    -- in all three languages
    shared    TEXT,             -- a link's item or relic, as it was when it was shared
    said_at   TEXT NOT NULL
) STRICT;
CREATE INDEX chat_lines_by_clan ON chat_lines (clan_id, id);

-- The players who are on their clan's channel.
CREATE TABLE clan_listeners (
    player_id INTEGER PRIMARY KEY REFERENCES players ON DELETE CASCADE
) STRICT;

-- The last turn in which the rivals of the world (0) or of a clan had their say.
CREATE TABLE chatter (
    clan_id INTEGER PRIMARY KEY,
    turn    INTEGER NOT NULL
) STRICT;
